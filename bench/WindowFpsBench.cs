using System.Diagnostics;
using Nightbreach.Core.Scenes;
using Nightbreach.Desktop.App;

namespace Nightbreach.Bench;

/// <summary>
/// Frames per second in a 1280 × 720 window for the map-sized scene, through the game's renderer and
/// through the bare raylib loop, and their ratio. Starts Xvfb when no display is set.
/// </summary>
static class WindowFpsBench
{
    const int Width = 1280;
    const int Height = 720;
    static readonly TimeSpan Warmup = TimeSpan.FromSeconds(1);
    static readonly TimeSpan Duration = TimeSpan.FromSeconds(5);

    public static void Run()
    {
        using var display = VirtualDisplay.Ensure(Width, Height);
        var ours = MeasureOurs();
        var bare = Environment.GetEnvironmentVariable("NO_BARE") is null ? BareWindowLoop.MeasureFps(Width, Height, Warmup, Duration) : 1;
        Measure.Print("window-fps", ours, "fps", "≥ 60", "0.0");
        Measure.Print("window-fps-bare", bare, "fps", format: "0.0");
        Measure.Print("window-fps-ratio", bare / ours, "", "< 2", "0.00");
    }

    static double MeasureOurs()
    {
        var profileDirectory = Directory.CreateTempSubdirectory("nightbreach-bench-");
        try
        {
            using var profile = GameProfile.Open(profileDirectory.FullName);
            var options = new AppOptions { WindowWidth = Width, WindowHeight = Height, VSync = false };
            using var app = new DesktopApp(options, new SceneRegistry().Register(0, WindowFpsScene.Build), profile);
            app.Start();
            var sw = Stopwatch.StartNew(); var fps = Time(app.Step, Warmup, Duration); Console.WriteLine(Nightbreach.Desktop.Rendering.Probe.Report() + $" host={app.Host.Timings.TotalMicroseconds/1000:0.00}"); return fps;
        }
        finally
        {
            profileDirectory.Delete(recursive: true);
        }
    }

    /// <summary>Runs <paramref name="frame"/> for the warm-up, then counts frames for the duration.</summary>
    public static double Time(Action frame, TimeSpan warmup, TimeSpan duration)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < warmup) frame();
        var frames = 0;
        var cpu0 = Process.GetCurrentProcess().TotalProcessorTime;
        try {
        clock.Restart();
        while (clock.Elapsed < duration)
        {
            frame();
            frames++;
        }
        return frames / clock.Elapsed.TotalSeconds;
        } finally { Console.WriteLine($"cpu per frame {(Process.GetCurrentProcess().TotalProcessorTime - cpu0).TotalMilliseconds / frames:0.00} ms"); }
    }
}
