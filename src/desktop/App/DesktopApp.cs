using System.Diagnostics;
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Scenes;
using Nightbreach.Desktop.Rendering;
using Nightbreach.Desktop.Timings;
using Nightbreach.Game.Bot;
using Raylib_cs;

namespace Nightbreach.Desktop.App;

/// <summary>
/// The game in a window: opens it, makes the host and the services, and runs the frame loop: window
/// keys, then one host frame drawn between BeginDrawing and EndDrawing (which also polls the window's
/// events for the next frame), then each service's <see cref="IDesktopService.AfterFrame"/>, the cursor,
/// and the screenshot when one is due. Every frame's figures go to <see cref="History"/> (shown by the F3
/// overlay) and, with --timings, to a file.
/// </summary>
public sealed class DesktopApp : IDisposable
{
    const int IdleMilliseconds = 50;
    const double BotEndScreenSeconds = 3;

    readonly AppOptions options;
    readonly int seed;
    readonly List<IDesktopService> services = new();
    readonly WindowControls controls;
    readonly TimingsFile? timingsFile;
    long frameIndex;
    bool closed;

    /// <summary>Opens the window and makes the host over <paramref name="scenes"/>; the first scene loads in <see cref="Run"/>.</summary>
    /// <param name="options">The command line.</param>
    /// <param name="scenes">The scenes by index.</param>
    /// <param name="profile">The profile's store and log.</param>
    /// <param name="extraServices">Services of this run beside <see cref="DesktopServices.All"/> (the game's own, not a demo's), made after them.</param>
    /// <exception cref="InvalidOperationException">No window can be opened.</exception>
    public DesktopApp(AppOptions options, SceneRegistry scenes, GameProfile profile, IEnumerable<Func<DesktopApp, IDesktopService>>? extraServices = null)
    {
        this.options = options;
        var screen = Platform.DisplayProbe.ScreenSize();
        // raylib speaks from the first call on (the host opens the audio device), so its log goes to the profile's sinks before the host exists.
        RaylibTraceLog.Install(profile.CreateLog());
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        seed = RunSeed.Choose(options.Seed);
        Host = new GameHost(new HostOptions { Seed = seed, Store = profile.Store, Scenes = scenes, LogSinks = profile.Sinks, UrlOpener = new Platform.XdgUrlOpener(), AudioBackend = new Audio.RaylibAudioBackend() });
        Host.Log.Log(RunSeed.Describe(seed));
        Raylib.SetConfigFlags(options.Uncapped ? ConfigFlags.ResizableWindow : ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        var (width, height) = (Math.Min(options.WindowWidth, screen.Width), Math.Min(options.WindowHeight, screen.Height));
        if ((width, height) != (options.WindowWidth, options.WindowHeight))
            Host.Log.LogWarning($"A {options.WindowWidth}x{options.WindowHeight} window does not fit the {screen.Width}x{screen.Height} screen; it opens at {width}x{height}.");
        Raylib.InitWindow(width, height, "Nightbreach");
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened.");
        Host.Screen.SetDisplaySize(screen.Width, screen.Height);
        // Escape belongs to the game (it opens the pause panel); only the window's close button quits.
        Raylib.SetExitKey(KeyboardKey.Null);
        Renderer = new RaylibRenderer(Host.Log);
        Host.Renderer = Renderer;
        foreach (var make in DesktopServices.All.Concat(extraServices ?? [])) services.Add(make(this));
        var overlay = new TimingsOverlay(History);
        Renderer.AddOverlay(overlay);
        controls = new WindowControls(overlay, options.Uncapped);
        if (options.TimingsPath is { } path) timingsFile = OpenTimings(path);
    }

    /// <summary>The last frames' figures, newest last.</summary>
    public TimingsHistory History { get; } = new();

    /// <summary>The running game.</summary>
    public GameHost Host { get; }


    /// <summary>The window's renderer, for overlays.</summary>
    public RaylibRenderer Renderer { get; }

    /// <summary>Stores the mission picked on the command line, if any, and loads the first scene.</summary>
    public void Start()
    {
        options.Mission?.WriteTo(Host.Prefs);
        if (!options.WindowGiven) Host.Screen.fullScreen = Game.Options.DesktopOptions.StoredFullScreen(Host.Prefs);
        Host.Scenes.LoadNow(options.Scene);
    }

    /// <summary>Starts, then runs frames until the window closes, the game quits, or --frames are done. Returns the exit code.</summary>
    public int Run()
    {
        if (options.Bot) return RunBot();
        Start();
        if (options.MonkeySeconds is { } seconds) return RunMonkey(seconds);
        var frames = 0;
        while (!Raylib.WindowShouldClose() && !Host.Application.QuitRequested)
        {
            if (Raylib.IsWindowMinimized() || Raylib.IsWindowHidden())
            {
                Idle();
                continue;
            }
            Step();
            if (options.Frames is { } count && ++frames >= count)
                return options.ScreenshotPath is { } path ? SaveScreenshot(path) : 0;
        }
        return 0;
    }

    /// <summary>Runs one frame of the loop.</summary>
    public void Step()
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        Host.Screen.SetWindowSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        controls.BeforeFrame(Host.Screen);
        Raylib.BeginDrawing();
        Host.RunFrame(Raylib.GetFrameTime());
        var present = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        var presented = Stopwatch.GetTimestamp();
        foreach (var service in services) service.AfterFrame();
        controls.AfterFrame(Host.Input.Cursor, Host.Application.targetFrameRate);
        var frame = History.Advance();
        frame.Fill(frameIndex++, Stopwatch.GetElapsedTime(start).TotalMilliseconds, (presented - present) * 1_000_000.0 / Stopwatch.Frequency,
            Host.Timings, GC.GetAllocatedBytesForCurrentThread() - allocated, Renderer.DrawCalls,
            Renderer.ShadowDraws, Renderer.FirstDraws);
        timingsFile?.Write(frame);
    }

    static TimingsFile OpenTimings(string path)
    {
        try
        {
            return new TimingsFile(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidOperationException($"Cannot write the timings to {Path.GetFullPath(path)}: {e.Message}", e);
        }
    }

    int RunMonkey(int seconds)
    {
        var monkey = new Game.Soak.MonkeyRun(Host, seed, options.Ranges ?? throw new InvalidOperationException("--monkey needs the game's ranges."));
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // A soak plays its whole time: the monkey pressing the menu's Quit does not end it.
        while (!Raylib.WindowShouldClose() && clock.Elapsed.TotalSeconds < seconds)
            monkey.RunFrame(Raylib.GetFrameTime(), Step);
        Console.Out.WriteLine(monkey.Summary());
        return monkey.Errors + monkey.HookFaults > 0 ? Program.Failure : 0;
    }

    // The bot plays the mission in real time; the end screen stays up a few seconds before the window closes.
    int RunBot()
    {
        var run = new BotRun(Host, BotMaps.Load(), options.Mission ?? throw new InvalidOperationException("--bot needs a mission."), seed);
        var frames = 0;
        var endShown = Stopwatch.StartNew();
        while (!Raylib.WindowShouldClose() && !Host.Application.QuitRequested && (options.Frames is not { } count || frames < count))
        {
            Step();
            run.Watch();
            frames++;
            if (!run.Done) endShown.Restart();
            else if (endShown.Elapsed.TotalSeconds > BotEndScreenSeconds) break;
        }
        Console.Out.WriteLine(run.Result.Summary());
        if (options.ScreenshotPath is { } path && SaveScreenshot(path) != 0) return Program.Failure;
        return Host.HookFaults > 0 ? Program.Failure : 0;
    }

    // Nobody sees a minimised window: the game holds still (its clock skips the gap, as after any long
    // frame) and only the window's events and the sound's streaming go on, a few times a second.
    void Idle()
    {
        Raylib.PollInputEvents();
        foreach (var service in services) service.AfterFrame();
        Thread.Sleep(IdleMilliseconds);
    }

    int SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        try
        {
            var directory = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Host.Log.LogError($"Could not save the screenshot to {full}: {e.Message}");
            return 1;
        }
        var image = Raylib.LoadImageFromScreen();
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        var saved = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (saved) return 0;
        Host.Log.LogError($"Could not save the screenshot to {full}.");
        return 1;
    }

    /// <summary>Disposes the services (last made first) and the renderer, and closes the window.</summary>
    public void Dispose()
    {
        if (closed) return;
        closed = true;
        timingsFile?.Dispose();
        for (var i = services.Count - 1; i >= 0; i--) services[i].Dispose();
        Renderer.Dispose();
        Raylib.CloseWindow();
    }
}
