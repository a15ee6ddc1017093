namespace Nightbreach.Core.Animation;

/// <summary>
/// A snapshot of the state a layer plays, from <see cref="Animator.GetCurrentAnimatorStateInfo"/>.
/// It does not follow later changes; ask again each frame. The default value describes no state.
/// </summary>
public readonly struct AnimatorStateInfo
{
    readonly string? stateName;

    internal AnimatorStateInfo(AnimationState state, float normalizedTime)
    {
        stateName = state.Name;
        length = state.Length;
        loop = state.End == StateEnd.Loop;
        this.normalizedTime = normalizedTime;
    }

    /// <summary>The state's name; "" when there is no state.</summary>
    public string name => stateName ?? "";

    /// <summary>
    /// Progress through the state: 0 at its start, 1 at the end of a pass; looping and holding
    /// states count on past 1 (2.25 is a quarter into the third pass).
    /// </summary>
    public float normalizedTime { get; }

    /// <summary>Seconds one pass takes at speed 1; 0 when there is no state.</summary>
    public float length { get; }

    /// <summary>True for a looping state.</summary>
    public bool loop { get; }

    /// <summary>True when the state is called <paramref name="stateName"/> (exact, case-sensitive).</summary>
    public bool IsName(string stateName) => string.Equals(name, stateName, StringComparison.Ordinal) && name.Length > 0;
}
