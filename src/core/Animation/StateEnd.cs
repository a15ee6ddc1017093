namespace Nightbreach.Core.Animation;

/// <summary>What an <see cref="AnimationState"/> does when its normalised time reaches 1.</summary>
public enum StateEnd
{
    /// <summary>Wraps around and plays again; the normalised time keeps counting (1.5 is halfway through the second pass).</summary>
    Loop,

    /// <summary>Plays once, then enters its <see cref="AnimationState.Next"/> state (the layer's default when none is named).</summary>
    Fallback,

    /// <summary>Plays once and keeps its last pose until another state is played or a transition leaves it.</summary>
    Hold,
}
