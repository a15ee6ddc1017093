using Nightbreach.Core.Logging;
using Nightbreach.Core.Objects;

namespace Nightbreach.Core.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: one state per layer, bool and float
/// parameters, cross-fades, and procedural poses written to the controller's targets during frame
/// phase 5, after Update and scheduled calls and before LateUpdate.
/// </summary>
/// <remarks>
/// Play and CrossFade take effect at once for the state queries; the entered state shows its first
/// pose, at its entry time, in the next evaluation, where its behaviours are told. Unknown states,
/// layers and parameters log one warning per name and are otherwise ignored. A disabled animator
/// (or one on an inactive object) keeps its states, parameters and transforms as they are, accepts
/// Play and parameter calls, and carries on from there when enabled again.
/// </remarks>
public sealed class Animator : Behaviour
{
    readonly AnimatorWarnings warnings;
    AnimatorController? controller;
    LayerPlayback[] layers = [];
    AnimatorParameters parameters;
    AnimatorRig? rig;
    float speedValue = 1f;

    /// <summary>Makes an animator without a controller; add it with <see cref="GameObject.AddComponent{T}"/>.</summary>
    public Animator()
    {
        warnings = new AnimatorWarnings(this);
        parameters = new AnimatorParameters(null, warnings);
    }

    /// <summary>
    /// The controller played. Assigning one seals it, starts every layer in its default state and
    /// every parameter at its default, and puts the transforms the old controller drove back to rest;
    /// the targets are found and their rest poses recorded at the next evaluation.
    /// </summary>
    /// <exception cref="InvalidOperationException">The controller has no layer or names a state it lacks.</exception>
    public AnimatorController? runtimeAnimatorController
    {
        get => controller;
        set
        {
            if (value == controller) return;
            value?.Seal();
            rig?.Release();
            controller = value;
            parameters = new AnimatorParameters(value, warnings);
            layers = new LayerPlayback[value?.Layers.Count ?? 0];
            for (var i = 0; i < layers.Length; i++) layers[i] = new LayerPlayback(value!.Layers[i]);
            rig = value is null ? null : new AnimatorRig(value, parameters);
        }
    }

    /// <summary>How fast states play: 1 is normal, 0 holds them. Must be finite and not negative.</summary>
    public float speed
    {
        get => speedValue;
        set
        {
            if (!float.IsFinite(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "Animator speed must be a finite number of at least 0.");
            speedValue = value;
        }
    }

    /// <summary>The clock the animator follows; game time unless set.</summary>
    public AnimatorUpdateMode updateMode { get; set; }

    /// <summary>The number of layers of the controller (0 without one).</summary>
    public int layerCount => layers.Length;

    /// <summary>
    /// Enters <paramref name="stateName"/> on <paramref name="layer"/> at <paramref name="normalizedTime"/>
    /// (0 is its start; negative counts as 0), cutting any cross-fade. Layer -1 picks the first layer,
    /// from 0 up, that has the state. Playing the state already playing restarts it.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        if (Resolve(stateName, layer, out var state) is { } playback) playback.Play(state!, normalizedTime);
    }

    /// <summary>
    /// Enters <paramref name="stateName"/> from its start and fades the layer's playing state out over
    /// <paramref name="normalizedTransitionDuration"/> times the entered state's length (0.1 of a 2 s
    /// state fades for 0.2 s of animator time); 0 or less cuts at once. Layer -1 as for <see cref="Play"/>.
    /// </summary>
    public void CrossFade(string stateName, float normalizedTransitionDuration, int layer = -1)
    {
        if (Resolve(stateName, layer, out var state) is { } playback) playback.CrossFade(state!, normalizedTransitionDuration * state!.Length);
    }

    /// <summary>Sets the bool parameter <paramref name="name"/>; transitions see it at the next evaluation.</summary>
    public void SetBool(string name, bool value) => parameters.SetBool(name, value);

    /// <summary>The bool parameter <paramref name="name"/>; false when there is none.</summary>
    public bool GetBool(string name) => parameters.GetBool(name);

    /// <summary>Sets the float parameter <paramref name="name"/> at once, ending any damped approach.</summary>
    public void SetFloat(string name, float value) => parameters.SetFloat(name, value);

    /// <summary>
    /// Moves the float parameter <paramref name="name"/> one step of <paramref name="deltaTime"/> seconds
    /// towards <paramref name="value"/>, as a critically damped spring that gets most of the way in about
    /// <paramref name="dampTime"/> seconds and never overshoots. Call it every frame with the frame time;
    /// a damp time of 0 sets the value at once.
    /// </summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime) => parameters.SetFloat(name, value, dampTime, deltaTime);

    /// <summary>The float parameter <paramref name="name"/>; 0 when there is none.</summary>
    public float GetFloat(string name) => parameters.GetFloat(name);

    /// <summary>The state <paramref name="layerIndex"/> plays now (the entered one during a cross-fade); the default value for a layer that does not exist.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex) => Layer(layerIndex)?.Info ?? default;

    /// <summary>The name of the state <paramref name="layerIndex"/> plays now; "" for a layer that does not exist.</summary>
    public string GetCurrentStateName(int layerIndex) => Layer(layerIndex)?.Current.Name ?? "";

    /// <summary>True while <paramref name="layerIndex"/> cross-fades into its current state.</summary>
    public bool IsInTransition(int layerIndex) => Layer(layerIndex)?.Previous is not null;

    /// <summary>Joins the host's animation system.</summary>
    protected internal override void OnEnable() => Host.Animation.Register(this);

    /// <summary>Leaves the host's animation system; the transforms keep their last pose.</summary>
    protected internal override void OnDisable() => Host.Animation.Unregister(this);

    /// <summary>The animator's slot in the animation system's list, or -1 when not registered.</summary>
    internal int SystemIndex { get; set; } = -1;

    internal GameLog Log => Debug;

    /// <summary>One frame: advance every layer, announce entered states, write the pose.</summary>
    internal void Evaluate()
    {
        if (rig is null) return;
        rig.Bind(transform, warnings);
        var seconds = (updateMode == AnimatorUpdateMode.UnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime) * speedValue;
        var playing = layers;
        foreach (var layer in playing) layer.Advance(seconds, parameters.Values);
        for (var i = 0; i < playing.Length; i++)
            if (playing[i].TakeEntry()) Announce(playing[i], i);
        // A behaviour that swapped the controller leaves the new one to pose from the next frame.
        if (playing == layers) rig.Apply(playing);
    }

    /// <summary>Reports a failure inside evaluation the way the host reports failing hooks.</summary>
    internal void ReportFailure(string what, Exception exception)
    {
        if (Host.RethrowsHookExceptions) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(exception).Throw();
        Debug.LogError($"{what} of Animator on '{gameObject.name}' failed: {exception}");
    }

    void Announce(LayerPlayback layer, int layerIndex)
    {
        var info = layer.Info;
        var behaviours = layer.Current.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            try { behaviours[i].OnStateEnter(this, info, layerIndex); }
            catch (Exception e) { ReportFailure($"OnStateEnter of {behaviours[i].GetType().Name} in state '{info.name}'", e); }
        }
    }

    LayerPlayback? Resolve(string? stateName, int layer, out AnimationState? state)
    {
        state = null;
        stateName ??= "";
        if (layer < -1 || layer >= layers.Length)
        {
            warnings.UnknownLayer(layer);
            return null;
        }
        for (var i = Math.Max(layer, 0); i < layers.Length && (layer < 0 || i == layer); i++)
        {
            state = layers[i].Layer.Find(stateName);
            if (state is not null) return layers[i];
        }
        warnings.UnknownState(stateName);
        return null;
    }

    LayerPlayback? Layer(int layerIndex)
    {
        if (layerIndex >= 0 && layerIndex < layers.Length) return layers[layerIndex];
        warnings.UnknownLayer(layerIndex);
        return null;
    }
}
