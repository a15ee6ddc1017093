using Nightbreach.Core.Animation;
using Nightbreach.Core.Audio;
using Nightbreach.Core.Input;
using Nightbreach.Core.Logging;
using Nightbreach.Core.Objects;
using Nightbreach.Core.Physics;
using Nightbreach.Core.Platform;
using Nightbreach.Core.Prefs;
using Nightbreach.Core.Randomness;
using Nightbreach.Core.Rendering;
using Nightbreach.Core.Scenes;
using Nightbreach.Core.Timing;
using Nightbreach.Core.UI;

namespace Nightbreach.Core.Hosting;

/// <summary>
/// Owns everything one running game needs: its scene, clock, input, physics world, preference
/// store, random source and log. Nothing is shared between hosts, so several can run side by side.
/// </summary>
public sealed class GameHost
{
    readonly FrameLoop loop;
    readonly bool rethrowHookExceptions;
    readonly Dictionary<(Type Component, HookName Hook, Type Exception), int> faultCounts = new();

    /// <summary>Makes a host; load a scene with <see cref="Scenes"/> before running frames.</summary>
    public GameHost(HostOptions? options = null)
    {
        options ??= new HostOptions();
        rethrowHookExceptions = options.RethrowHookExceptions;
        Log = new GameLog();
        LogRecord = new MemoryLogSink();
        Log.AddSink(LogRecord);
        foreach (var sink in options.LogSinks) Log.AddSink(sink);
        Prefs = new PlayerPrefs(options.Store ?? new MemoryPreferenceStore(), Log);
        Random = new RandomSource(options.Seed);
        Renderer = options.Renderer ?? new HeadlessRenderer();
        Graphics = new Graphics(this);
        Audio = new AudioSystem(options.AudioBackend ?? new AudioRecorder(), Time, Log);
        Scenes = new SceneManager(this, options.Scenes ?? new SceneRegistry());
        UI = new UISystem(this);
        Input.AddLateSource(UI);
        Input.AddLateSource(TouchControls);
        UrlOpener = options.UrlOpener ?? new RecordingUrlOpener();
        Application.urlOpener = OpenURL;
        loop = new FrameLoop(this);
    }

    /// <summary>The clock.</summary>
    public GameTime Time { get; } = new();

    /// <summary>Merged input of every source.</summary>
    public InputSystem Input { get; } = new();

    /// <summary>The preference store.</summary>
    public PlayerPrefs Prefs { get; }

    /// <summary>The seeded random source.</summary>
    public RandomSource Random { get; }

    /// <summary>The log.</summary>
    public GameLog Log { get; }

    /// <summary>Every line logged by this host, kept in memory.</summary>
    public MemoryLogSink LogRecord { get; }

    /// <summary>Frame-rate settings and the quit request.</summary>
    public ApplicationSettings Application { get; } = new();

    /// <summary>Scene loading.</summary>
    public SceneManager Scenes { get; }

    /// <summary>The physics world.</summary>
    public PhysicsWorld Physics { get; } = new();

    /// <summary>Evaluates animators (frame phase 5).</summary>
    public AnimationSystem Animation { get; } = new();

    /// <summary>Draws each frame (phase 7).</summary>
    public IRenderBackend Renderer { get; set; }

    /// <summary>What is drawn and how: cameras by depth, post-render hooks, screen effects, <c>Graphics.Blit</c>.</summary>
    public Graphics Graphics { get; }

    /// <summary>The window's size and the 3D render resolution.</summary>
    public Screen Screen { get; } = new();

    /// <summary>The sky, ambient light, fog and shadow reach of the scene being played; each newly loaded scene starts from the defaults.</summary>
    public RenderSettings RenderSettings => Graphics.SettingsOf(Scenes.ActiveScene);

    /// <summary>How much the renderer spends on a frame (shadows, lights, screen effects), for every scene.</summary>
    public QualitySettings Quality { get; } = new();

    /// <summary>Sound: the playing voices, the listener and the output; silent with one warning when no device opens.</summary>
    public AudioSystem Audio { get; }

    /// <summary>The interface: canvases, layout, pointer events and the paint commands of each frame.</summary>
    public UISystem UI { get; }

    /// <summary>The on-screen touch controls, read through <see cref="Input"/> like any other source.</summary>
    public TouchControlLayer TouchControls { get; } = new();

    /// <summary>Hands outside addresses to the desktop (a recorder headless).</summary>
    public IUrlOpener UrlOpener { get; set; }

    /// <summary>
    /// Opens <paramref name="url"/> in the desktop's browser when it is an absolute http or https
    /// address; anything else is refused with a warning in the log. The game does not wait for it.
    /// </summary>
    public void OpenURL(string url)
    {
        if (!UrlPolicy.TryAccept(url, out var address, out var reason))
        {
            Log.LogWarning($"Refused to open '{url}': {reason}");
            return;
        }
        if (!UrlOpener.Open(address)) Log.LogWarning($"Could not hand '{address.AbsoluteUri}' to the desktop.");
    }

    /// <summary>How many times a hook, scheduled call, routine or interface event has thrown in this host (logged, not rethrown).</summary>
    public long HookFaults { get; private set; }

    /// <summary>How long each phase of the last frame took.</summary>
    public FrameTimings Timings => loop.Timings;

    /// <summary>Runs one frame that took <paramref name="realSeconds"/> of real time.</summary>
    /// <exception cref="InvalidOperationException">No scene has been loaded.</exception>
    public void RunFrame(float realSeconds) => loop.RunFrame(realSeconds);

    internal bool RethrowsHookExceptions => rethrowHookExceptions;

    internal void ReportHookException(Component component, HookName hook, Exception exception)
    {
        if (rethrowHookExceptions) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(exception).Throw();
        HookFaults++;
        var fault = (component.GetType(), hook, exception.GetType());
        var count = faultCounts.GetValueOrDefault(fault) + 1;
        faultCounts[fault] = count;
        var where = component.IsDestroyed ? component.GetType().Name : $"{component.GetType().Name} on '{component.gameObject.name}'";
        // A fault that repeats every frame would otherwise flood the log: its trace once, then a count now and then.
        if (count == 1) Log.LogError($"{hook} of {where} failed: {exception}");
        else if (IsPowerOfTen(count)) Log.LogError($"{hook} of {where} has failed {count} times with {exception.GetType().Name}: {exception.Message} (trace logged the first time; the rest are only counted).");
    }

    static bool IsPowerOfTen(int n)
    {
        while (n % 10 == 0) n /= 10;
        return n == 1;
    }
}
