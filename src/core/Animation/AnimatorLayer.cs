namespace Nightbreach.Core.Animation;

/// <summary>
/// One layer of an <see cref="AnimatorController"/>: its states, the default state it starts in and
/// falls back to, and its parameter-driven transitions. Each animator plays one state per layer at a
/// time; layers are posed in order and a later layer overrides the transform channels it writes.
/// </summary>
public sealed class AnimatorLayer
{
    readonly List<AnimationState> states = new();
    readonly List<AnimatorTransition> transitions = new();
    readonly Dictionary<string, AnimationState> byName = new(StringComparer.Ordinal);

    internal AnimatorLayer(AnimatorController controller, string name, string defaultState)
    {
        Controller = controller;
        Name = name;
        DefaultStateName = defaultState;
    }

    /// <summary>The layer's name, for diagnostics.</summary>
    public string Name { get; }

    /// <summary>The state every animator starts this layer in, and the fallback of one-shots that name none.</summary>
    public string DefaultStateName { get; }

    /// <summary>The states in the order they were added.</summary>
    public IReadOnlyList<AnimationState> States => states;

    /// <summary>The transitions in the order they were declared; for one state, the first whose condition holds is taken.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>Adds <paramref name="state"/>.</summary>
    /// <returns>The state, so behaviours can be attached in the same expression.</returns>
    /// <exception cref="ArgumentException">The layer already has a state of that name, or the state belongs to another layer.</exception>
    /// <exception cref="InvalidOperationException">The controller is already in use.</exception>
    public AnimationState Add(AnimationState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        Controller.ThrowIfSealed();
        if (state.Layer is not null) throw new ArgumentException($"State '{state.Name}' already belongs to layer '{state.Layer.Name}'.", nameof(state));
        if (!byName.TryAdd(state.Name, state)) throw new ArgumentException($"Layer '{Name}' already has a state '{state.Name}'.", nameof(state));
        state.Layer = this;
        states.Add(state);
        return state;
    }

    /// <summary>Adds a state that repeats every <paramref name="lengthSeconds"/>.</summary>
    public AnimationState Loop(string name, float lengthSeconds, PoseFunction? pose = null) =>
        Add(new AnimationState(name, lengthSeconds, StateEnd.Loop, pose));

    /// <summary>Adds a state that plays once and then enters <paramref name="next"/> (the default state when null).</summary>
    public AnimationState OneShot(string name, float lengthSeconds, PoseFunction? pose = null, string? next = null) =>
        Add(new AnimationState(name, lengthSeconds, StateEnd.Fallback, pose, next));

    /// <summary>Adds a state that plays once and keeps its last pose.</summary>
    public AnimationState Hold(string name, float lengthSeconds, PoseFunction? pose = null) =>
        Add(new AnimationState(name, lengthSeconds, StateEnd.Hold, pose));

    /// <summary>
    /// Declares a move from <paramref name="from"/> to <paramref name="to"/> while <paramref name="when"/>
    /// holds, cross-fading over <paramref name="blendSeconds"/> of animator time. Checked once per
    /// evaluation, also during a cross-fade, but not in the evaluation that shows a state's first frame.
    /// </summary>
    /// <returns>This layer, so declarations chain.</returns>
    /// <exception cref="ArgumentException">The parameter is not declared on the controller with the kind the condition tests, the two states are the same, or the blend is negative.</exception>
    /// <exception cref="InvalidOperationException">The controller is already in use.</exception>
    public AnimatorLayer Transition(string from, string to, AnimatorCondition when, float blendSeconds = 0f)
    {
        Controller.ThrowIfSealed();
        if (from == to) throw new ArgumentException($"A transition of layer '{Name}' cannot lead from '{from}' to itself.", nameof(to));
        if (!float.IsFinite(blendSeconds) || blendSeconds < 0f) throw new ArgumentOutOfRangeException(nameof(blendSeconds), blendSeconds, "A blend lasts 0 or more seconds.");
        var parameter = Controller.IndexOfParameter(when.Parameter, when.ParameterType);
        if (parameter < 0) throw new ArgumentException($"The controller has no {when.ParameterType} parameter '{when.Parameter}'; declare it before the transition.", nameof(when));
        transitions.Add(new AnimatorTransition(from, to, when, blendSeconds) { ParameterIndex = parameter });
        return this;
    }

    internal AnimatorController Controller { get; }

    /// <summary>The resolved default state, set when the controller is sealed.</summary>
    internal AnimationState DefaultState { get; private set; } = null!;

    internal AnimationState? Find(string stateName) => byName.GetValueOrDefault(stateName);

    /// <summary>Resolves every state name of the layer; the controller is frozen afterwards.</summary>
    internal void Seal()
    {
        DefaultState = Require(DefaultStateName, "default state");
        foreach (var state in states) state.Outgoing.Clear();
        foreach (var state in states)
            if (state.End == StateEnd.Fallback) state.NextState = state.Next is null ? DefaultState : Require(state.Next, $"next state of '{state.Name}'");
        foreach (var transition in transitions)
        {
            transition.Target = Require(transition.To, "transition target");
            Require(transition.From, "transition source").Outgoing.Add(transition);
        }
    }

    AnimationState Require(string stateName, string role) =>
        Find(stateName) ?? throw new InvalidOperationException($"Controller '{Controller.Name}', layer '{Name}': the {role} '{stateName}' is not a state of the layer.");
}
