namespace Nightbreach.Core.Animation;

/// <summary>
/// A move from one state of a layer to another, taken at the first evaluation (frame phase 5) in
/// which the layer's current state is <see cref="From"/> and <see cref="When"/> holds. It cross-fades
/// over <see cref="BlendSeconds"/> and enters the target from its start.
/// </summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(string from, string to, AnimatorCondition when, float blendSeconds)
    {
        From = from;
        To = to;
        When = when;
        BlendSeconds = blendSeconds;
    }

    /// <summary>The state the transition leaves.</summary>
    public string From { get; }

    /// <summary>The state the transition enters.</summary>
    public string To { get; }

    /// <summary>The condition that fires it.</summary>
    public AnimatorCondition When { get; }

    /// <summary>Length of the cross-fade in seconds of animator time; 0 cuts at once.</summary>
    public float BlendSeconds { get; }

    /// <summary>The resolved target state, set when the controller is sealed.</summary>
    internal AnimationState? Target { get; set; }

    /// <summary>The tested parameter's index in the controller, set when the transition is added.</summary>
    internal int ParameterIndex { get; set; }
}
