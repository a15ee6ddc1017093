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
        var bare = BareWindowLoop.MeasureFps(Width, Height, Warmup, Duration);
        Measure.Print("window-fps", ours, "fps", "≥ 60", "0.0");
        Measure.Print("window-fps-bare", bare, "fps", format: "0.0");
        Console.WriteLine($"window-fps-ratio: {bare / ours:0.00} (target < 2)");
    }

    static double MeasureOurs()
    {
        var profileDirectory = Directory.CreateTempSubdirectory("nightbreach-bench-");
        try
        {
            using var profile = GameProfile.Open(profileDirectory.FullName);
            var options = new AppOptions { WindowWidth = Width, WindowHeight = Height, Uncapped = true };
            using var app = new DesktopApp(options, new SceneRegistry().Register(0, WindowFpsScene.Build), profile);
            app.Start();
            return Time(app.Step, Warmup, Duration);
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
        clock.Restart();
        while (clock.Elapsed < duration)
        {
            frame();
            frames++;
        }
        return frames / clock.Elapsed.TotalSeconds;
    }
}
