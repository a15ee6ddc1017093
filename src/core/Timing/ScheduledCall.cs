using Nightbreach.Core.Objects;

namespace Nightbreach.Core.Timing;

/// <summary>One pending call of a scheduler; pooled and reused once it has run or was cancelled.</summary>
internal sealed class ScheduledCall
{
    public Behaviour? Owner;
    public string? MethodName;
    public Action? Method;
    public GameObject? DestroyTarget;
    public int DestroyGeneration;
    public double DueAt;
    public float RepeatSeconds;
    public long Sequence;
    public bool Cancelled;
    /// <summary>For a call of the next frame: the frame it waits for, and it runs only while its object is active.</summary>
    public int NotBeforeFrame;

    public bool Repeats => RepeatSeconds > 0f;

    public void Clear()
    {
        Owner = null;
        MethodName = null;
        Method = null;
        DestroyTarget = null;
        Cancelled = false;
        NotBeforeFrame = 0;
    }
}
