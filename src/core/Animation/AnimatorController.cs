namespace Nightbreach.Core.Animation;

/// <summary>
/// The states, layers, parameters and driven transforms that animators play, built in code by a
/// scene builder. One controller can serve many animators; each keeps its own playback, parameter
/// values and transforms. Build it completely before giving it to an animator: from then on it is
/// sealed and every further change throws.
/// </summary>
public sealed class AnimatorController
{
    readonly List<AnimatorLayer> layers = new();
    readonly List<AnimatorParameter> parameters = new();
    readonly List<PoseTarget> targets = new();
    readonly Dictionary<string, int> parameterIndex = new(StringComparer.Ordinal);

    /// <summary>Makes an empty controller called <paramref name="name"/> (used in diagnostics).</summary>
    public AnimatorController(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
    }

    /// <summary>The controller's name.</summary>
    public string Name { get; }

    /// <summary>The layers, posed in this order; index 0 is the base layer.</summary>
    public IReadOnlyList<AnimatorLayer> Layers => layers;

    /// <summary>The declared parameters.</summary>
    public IReadOnlyList<AnimatorParameter> Parameters => parameters;

    /// <summary>The transforms the poses drive.</summary>
    public IReadOnlyList<PoseTarget> Targets => targets;

    /// <summary>True once an animator uses the controller; it can no longer change.</summary>
    public bool IsSealed { get; private set; }

    /// <summary>Adds a layer that starts in, and falls back to, the state <paramref name="defaultState"/> (added to it afterwards).</summary>
    /// <exception cref="InvalidOperationException">The controller is sealed.</exception>
    public AnimatorLayer AddLayer(string name, string defaultState)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentException.ThrowIfNullOrEmpty(defaultState);
        ThrowIfSealed();
        var layer = new AnimatorLayer(this, name, defaultState);
        layers.Add(layer);
        return layer;
    }

    /// <summary>Declares a bool parameter starting at <paramref name="defaultValue"/>.</summary>
    /// <returns>This controller, so declarations chain.</returns>
    /// <exception cref="ArgumentException">A parameter of that name exists.</exception>
    /// <exception cref="InvalidOperationException">The controller is sealed.</exception>
    public AnimatorController AddBool(string name, bool defaultValue = false) =>
        AddParameter(new AnimatorParameter(name, AnimatorParameterType.Bool, defaultValue ? 1f : 0f));

    /// <summary>Declares a float parameter starting at <paramref name="defaultValue"/>.</summary>
    /// <returns>This controller, so declarations chain.</returns>
    /// <exception cref="ArgumentException">A parameter of that name exists.</exception>
    /// <exception cref="InvalidOperationException">The controller is sealed.</exception>
    public AnimatorController AddFloat(string name, float defaultValue = 0f) =>
        AddParameter(new AnimatorParameter(name, AnimatorParameterType.Float, defaultValue));

    /// <summary>
    /// Declares a transform for the poses to drive: <paramref name="path"/> is child names joined by
    /// '/' from the animator's object down ("" is the object itself). Each animator finds it once, at
    /// its first evaluation, and records its local pose then as the rest pose. Declaring the same path
    /// twice gives the same target.
    /// </summary>
    /// <exception cref="InvalidOperationException">The controller is sealed.</exception>
    public PoseTarget Target(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        ThrowIfSealed();
        foreach (var existing in targets)
            if (existing.Path == path) return existing;
        var target = new PoseTarget(this, targets.Count, path);
        targets.Add(target);
        return target;
    }

    /// <summary>The index of the parameter called <paramref name="name"/> of kind <paramref name="type"/>, or -1.</summary>
    internal int IndexOfParameter(string name, AnimatorParameterType type) =>
        parameterIndex.TryGetValue(name, out var index) && parameters[index].Type == type ? index : -1;

    /// <summary>Checks and freezes the controller; run when an animator is given it.</summary>
    /// <exception cref="InvalidOperationException">The controller has no layer, or a layer names a state it lacks.</exception>
    internal void Seal()
    {
        if (IsSealed) return;
        if (layers.Count == 0) throw new InvalidOperationException($"Controller '{Name}' has no layer.");
        foreach (var layer in layers) layer.Seal();
        IsSealed = true;
    }

    internal void ThrowIfSealed()
    {
        if (IsSealed) throw new InvalidOperationException($"Controller '{Name}' is in use by an animator and can no longer change.");
    }

    AnimatorController AddParameter(AnimatorParameter parameter)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter.Name);
        ThrowIfSealed();
        if (!parameterIndex.TryAdd(parameter.Name, parameters.Count)) throw new ArgumentException($"Controller '{Name}' already has a parameter '{parameter.Name}'.", "name");
        parameters.Add(parameter);
        return this;
    }
}
