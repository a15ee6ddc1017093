namespace Nightbreach.Core.Animation;

/// <summary>
/// One state of an <see cref="AnimatorLayer"/>: a name, a length, what happens at its end, a
/// procedural pose and the behaviours told when it is entered. States are built with the scene and
/// do not change once their controller is given to an animator.
/// </summary>
public sealed class AnimationState
{
    readonly List<StateMachineBehaviour> behaviours = new();
    readonly List<AnimatorTransition> outgoing = new();

    /// <summary>Makes a state; add it to a layer with <see cref="AnimatorLayer.Add"/>.</summary>
    /// <param name="name">The name game code plays it by.</param>
    /// <param name="lengthSeconds">How long one pass takes at speed 1, in seconds; must be positive.</param>
    /// <param name="end">Loop, fall back or hold at the end.</param>
    /// <param name="pose">Writes the pose for a normalised time; null writes nothing, so every driven transform rests.</param>
    /// <param name="next">For <see cref="StateEnd.Fallback"/>: the state entered when a pass ends; null means the layer's default state.</param>
    /// <exception cref="ArgumentException">The name is empty, the length is not a positive finite number, or <paramref name="next"/> is given for another kind of end.</exception>
    public AnimationState(string name, float lengthSeconds, StateEnd end, PoseFunction? pose = null, string? next = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!float.IsFinite(lengthSeconds) || lengthSeconds <= 0f)
            throw new ArgumentOutOfRangeException(nameof(lengthSeconds), lengthSeconds, $"State '{name}' needs a positive length in seconds.");
        if (next is not null && end != StateEnd.Fallback)
            throw new ArgumentException($"State '{name}' names a next state but does not fall back.", nameof(next));
        Name = name;
        Length = lengthSeconds;
        End = end;
        Pose = pose;
        Next = next;
    }

    /// <summary>The name game code plays and queries it by.</summary>
    public string Name { get; }

    /// <summary>Seconds one pass takes at speed 1.</summary>
    public float Length { get; }

    /// <summary>What happens when a pass ends.</summary>
    public StateEnd End { get; }

    /// <summary>The state a <see cref="StateEnd.Fallback"/> state enters at its end; null for the layer's default.</summary>
    public string? Next { get; }

    /// <summary>The procedural pose, or null for a state that writes nothing.</summary>
    public PoseFunction? Pose { get; }

    /// <summary>The behaviours told when the state is entered, in the order they were added.</summary>
    public IReadOnlyList<StateMachineBehaviour> Behaviours => behaviours;

    /// <summary>
    /// Attaches <paramref name="behaviour"/>; it is told of every entry into this state by every
    /// animator using the controller, so it must keep no per-animator data.
    /// </summary>
    /// <returns>This state, so calls chain.</returns>
    public AnimationState With(StateMachineBehaviour behaviour)
    {
        ArgumentNullException.ThrowIfNull(behaviour);
        Layer?.Controller.ThrowIfSealed();
        behaviours.Add(behaviour);
        return this;
    }

    /// <summary>The layer holding the state, once added.</summary>
    internal AnimatorLayer? Layer { get; set; }

    /// <summary>The resolved fallback, set when the controller is sealed.</summary>
    internal AnimationState? NextState { get; set; }

    /// <summary>Transitions leaving this state, in the order they were declared.</summary>
    internal List<AnimatorTransition> Outgoing => outgoing;

    /// <summary>The position within one pass that the pose function sees for a normalised time.</summary>
    internal float PoseTime(float normalizedTime) =>
        End == StateEnd.Loop ? normalizedTime - MathF.Floor(normalizedTime) : MathF.Min(normalizedTime, 1f);
}
