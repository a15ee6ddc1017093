using Nightbreach.Core.Hosting;

namespace Nightbreach.Desktop.Timings;

/// <summary>The figures of one window frame: its whole time, the host's phases, the hand-over to the display, what it allocated and drew.</summary>
public sealed class WindowFrame
{
    readonly double[] phases = new double[FrameTimings.PhaseCount];

    /// <summary>The frame's number, counted from the first frame of the window.</summary>
    public long Index { get; private set; }

    /// <summary>Milliseconds the whole window frame took, from the window keys to the display's hand-over (with the frame cap's wait, when on).</summary>
    public double FrameMilliseconds { get; private set; }

    /// <summary>Microseconds spent handing the image to the display and polling the window (and waiting for the frame cap, when on).</summary>
    public double PresentMicroseconds { get; private set; }

    /// <summary>Fixed steps the host ran.</summary>
    public int FixedSteps { get; private set; }

    /// <summary>Bytes the game thread allocated in the whole window frame.</summary>
    public long AllocatedBytes { get; private set; }

    /// <summary>Mesh draws and screen passes the renderer sent to the GPU.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Level shadow-map draws (whole maps or parts of a new one) the renderer made.</summary>
    public int ShadowDraws { get; private set; }

    /// <summary>Lit programs the renderer drew for the first time, which the software GPU compiles then.</summary>
    public int FirstDraws { get; private set; }

    /// <summary>Microseconds of one host phase.</summary>
    public double Microseconds(FramePhase phase) => phases[(int)phase];

    internal void Fill(long index, double frameMilliseconds, double presentMicroseconds, FrameTimings host, long allocatedBytes, int drawCalls, int shadowDraws, int firstDraws)
    {
        Index = index;
        FrameMilliseconds = frameMilliseconds;
        PresentMicroseconds = presentMicroseconds;
        for (var i = 0; i < phases.Length; i++) phases[i] = host.Microseconds((FramePhase)i);
        FixedSteps = host.FixedSteps;
        AllocatedBytes = allocatedBytes;
        DrawCalls = drawCalls;
        ShadowDraws = shadowDraws;
        FirstDraws = firstDraws;
    }
}
