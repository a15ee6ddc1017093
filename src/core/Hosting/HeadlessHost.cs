using Nightbreach.Core.Input;
using Nightbreach.Core.Objects;
using Nightbreach.Core.Prefs;
using Nightbreach.Core.Scenes;

namespace Nightbreach.Core.Hosting;

/// <summary>
/// A host without a window for tests, benchmarks and scripted runs: scripted input, a fixed
/// frame time, and quick access to the scene's objects.
/// </summary>
public sealed class HeadlessHost
{
    /// <summary>A headless host seeded with <paramref name="seed"/>, over <paramref name="store"/> (an empty in-memory store when null).</summary>
    public HeadlessHost(int seed = 1, IPreferenceStore? store = null, SceneRegistry? scenes = null, bool rethrowHookExceptions = true)
    {
        Host = new GameHost(new HostOptions { Seed = seed, Store = store, Scenes = scenes, RethrowHookExceptions = rethrowHookExceptions });
        Host.Input.AddSource(Input);
    }

    /// <summary>The host being driven.</summary>
    public GameHost Host { get; }

    /// <summary>The scripted input source, already added to the host.</summary>
    public ScriptedInput Input { get; } = new();

    /// <summary>Real seconds each stepped frame takes; 1/60 s unless set.</summary>
    public float FrameSeconds { get; set; } = 1f / 60f;

    /// <summary>The scene being played.</summary>
    public Scene Scene => Host.Scenes.GetActiveScene();

    /// <summary>Loads scene <paramref name="index"/> from the registry at once.</summary>
    public Scene Load(int index) => Host.Scenes.LoadNow(index);

    /// <summary>Builds a scene with <paramref name="builder"/> at once.</summary>
    public Scene Load(Action<Scene> builder) => Host.Scenes.LoadNow(builder);

    /// <summary>Runs <paramref name="frames"/> frames of <see cref="FrameSeconds"/> each.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Host.RunFrame(FrameSeconds);
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void AdvanceSeconds(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f);
        Step(Math.Max(frames, 0));
    }

    /// <summary>The live object called <paramref name="name"/>.</summary>
    /// <exception cref="InvalidOperationException">There is none.</exception>
    public GameObject Find(string name) => Scene.Find(name) ?? throw new InvalidOperationException($"No object called '{name}' in the scene.");

    /// <summary>The first live <typeparamref name="T"/> of the scene on an active object.</summary>
    /// <exception cref="InvalidOperationException">There is none.</exception>
    public T Get<T>() where T : class => Scene.FindObjectOfType<T>() ?? throw new InvalidOperationException($"No active {typeof(T).Name} in the scene.");
}
