using System.Diagnostics;
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Input;
using Nightbreach.Desktop.App;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Bench;

/// <summary>
/// Frames per second of the real game in a 1280 × 720 window at the default graphics level: every map
/// by day and by night on Hard, the player walking a loop and firing. Blocks of the game's frames
/// alternate with blocks of the bare raylib loop drawing a snapshot of the same triangles, so a busy
/// moment of the machine weighs on both alike. Prints each mission's figures, then the worst mission's
/// median and 1 % low, the worst ratio of bare to ours, and what a window frame allocates (the median
/// frame, the steady state, and the mean, which also carries one-off work). Each mission's line also gives
/// the processor time a frame takes over all the process's threads (the software GPU's among them): on a
/// shared machine that figure moves far less with the load than the frame rate does.
/// Set NIGHTBREACH_BENCH_MAPS (such as "0,3") to measure only some maps.
/// </summary>
static class MissionFpsBench
{
    const int Width = 1280;
    const int Height = 720;
    static readonly string[] MapNames = ["warehouse", "harbor", "office", "vtol", "bunker", "house"];
    // Past the intro's three seconds and its fade, and long enough for the effect pools (the ring of
    // bullet holes among them) to fill, with the JIT settled: what follows is the steady state.
    const float WarmupGameSeconds = 10f;
    const int Blocks = 5;
    const int BlockFrames = 60;

    internal sealed record Result(string Name, double Median, double Low, double Bare, double BytesPerFrame, double MedianFrameBytes, double[] PhaseMedians, double PresentMedian, double CpuMilliseconds, RendererEvents Events)
    {
        public double Ratio => Bare / Median;
    }

    /// <summary>Frames that drew the level's shadow map (or a part of it) or a lit program for the first time, in all and among the slowest 1 %.</summary>
    internal sealed record RendererEvents(int ShadowFrames, double ShadowFramesOver, int FirstDrawFrames, int Slowest, int SlowestWithShadow, int SlowestWithFirstDraw)
    {
        public override string ToString() =>
            $"shadow-map frames {ShadowFrames} (their median {ShadowFramesOver:+0.0;-0.0} ms on the median), new-program frames {FirstDrawFrames}; of the slowest {Slowest}: {SlowestWithShadow} shadow, {SlowestWithFirstDraw} new program";
    }

    public static void Run()
    {
        using var display = VirtualDisplay.Ensure(Width, Height);
        var profileDirectory = Directory.CreateTempSubdirectory("nightbreach-bench-");
        try
        {
            using var profile = GameProfile.Open(profileDirectory.FullName);
            var options = new AppOptions { WindowWidth = Width, WindowHeight = Height, Uncapped = true, Scene = GameScenes.MissionIndex };
            using var app = new DesktopApp(options, GameScenes.Create(), profile);
            var input = new ScriptedInput();
            app.Host.Input.AddSource(input);
            using var bare = new BareMissionLoop(Width, Height);
            var results = new List<Result>();
            foreach (var map in Maps())
                foreach (var night in new[] { false, true })
                {
                    var result = Measure(app, input, bare, map, night);
                    results.Add(result);
                    Console.WriteLine($"mission-fps-{result.Name}: {result.Median:0.0} fps (1% low {result.Low:0.0}, bare {result.Bare:0.0}, ratio {result.Ratio:0.00}, cpu {result.CpuMilliseconds:0.0} ms a frame, median frame {result.MedianFrameBytes:0} bytes, mean {result.BytesPerFrame:0} bytes; {result.Events})");
                }
            var worst = results.MinBy(r => r.Median)!;
            Bench.Measure.Print("mission-fps", worst.Median, "fps", "≥ 60", "0.0");
            Bench.Measure.Print("mission-fps-p1", worst.Low, "fps", "≥ 45", "0.0");
            Bench.Measure.Print("mission-fps-ratio", results.Max(r => r.Ratio), "", "< 1.5", "0.00");
            // The median frame is the steady state; the mean also carries one-off work such as a sprite drawn for the first time.
            Bench.Measure.Print("mission-fps-alloc", results.Max(r => r.MedianFrameBytes), "bytes", "0", "0");
            Bench.Measure.Print("mission-fps-alloc-mean", results.Max(r => r.BytesPerFrame), "bytes", null, "0");
            for (var p = 0; p < FrameTimings.PhaseCount; p++)
                Bench.Measure.Print($"mission-fps-{worst.Name}-{((FramePhase)p).ToString().ToLowerInvariant()}", worst.PhaseMedians[p], "us", null, "0");
            Bench.Measure.Print($"mission-fps-{worst.Name}-present", worst.PresentMedian, "us", null, "0");
        }
        finally
        {
            profileDirectory.Delete(recursive: true);
        }
    }

    static IEnumerable<int> Maps()
    {
        var chosen = Environment.GetEnvironmentVariable("NIGHTBREACH_BENCH_MAPS");
        return string.IsNullOrWhiteSpace(chosen) ? Enumerable.Range(0, MapNames.Length) : chosen.Split(',').Select(int.Parse);
    }

    internal static Result Measure(DesktopApp app, ScriptedInput input, BareMissionLoop bare, int map, bool night)
    {
        MissionDriver.Choose(app.Host.Prefs, map, night);
        var scene = app.Host.Scenes.LoadNow(GameScenes.MissionIndex);
        var driver = new MissionDriver(input);
        driver.Attach(scene);
        void Frame()
        {
            driver.BeforeFrame(Math.Clamp((float)app.History.Latest.FrameMilliseconds / 1000f, 0f, 0.1f));
            app.Step();
        }
        app.Step();
        // The host's clock runs on across scene loads: each mission's warm-up counts from its own start.
        var loaded = app.Host.Time.time;
        while (app.Host.Time.time - loaded < WarmupGameSeconds) Frame();
        Bench.Measure.WarmUp(Frame, BlockFrames);

        var ours = new List<double>();
        var theirs = new List<double>();
        var phases = Enumerable.Range(0, FrameTimings.PhaseCount).Select(_ => new List<double>()).ToArray();
        var present = new List<double>();
        var frameBytes = new List<double>();
        var events = new List<(double Milliseconds, int ShadowDraws, int FirstDraws)>();
        long bytes = 0;
        var cpu = TimeSpan.Zero;
        using var process = Process.GetCurrentProcess();
        for (var block = 0; block < Blocks; block++)
        {
            process.Refresh();
            var cpuBefore = process.TotalProcessorTime;
            for (var i = 0; i < BlockFrames; i++)
            {
                Frame();
                var frame = app.History.Latest;
                ours.Add(frame.FrameMilliseconds);
                bytes += frame.AllocatedBytes;
                frameBytes.Add(frame.AllocatedBytes);
                for (var p = 0; p < phases.Length; p++) phases[p].Add(frame.Microseconds((FramePhase)p));
                present.Add(frame.PresentMicroseconds);
                events.Add((frame.FrameMilliseconds, frame.ShadowDraws, frame.FirstDraws));
            }
            process.Refresh();
            cpu += process.TotalProcessorTime - cpuBefore;
            bare.Snapshot(scene);
            for (var i = 0; i < BlockFrames; i++)
            {
                var start = Stopwatch.GetTimestamp();
                bare.Frame();
                theirs.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }
        input.ReleaseAll();
        var name = $"{MapNames[map]}-{(night ? "night" : "day")}";
        return new Result(name, 1000.0 / Percentile(ours, 0.5), 1000.0 / Percentile(ours, 0.99), 1000.0 / Percentile(theirs, 0.5), (double)bytes / ours.Count, Percentile(frameBytes, 0.5),
            phases.Select(p => Percentile(p, 0.5)).ToArray(), Percentile(present, 0.5), cpu.TotalMilliseconds / ours.Count, Tally(events));
    }

    static RendererEvents Tally(List<(double Milliseconds, int ShadowDraws, int FirstDraws)> frames)
    {
        // The frames at or past the 1 % low's place, the ones that make it.
        var slowest = frames.OrderByDescending(f => f.Milliseconds).Take(frames.Count - (int)(0.99 * frames.Count)).ToList();
        var shadowFrames = frames.Where(f => f.ShadowDraws > 0).Select(f => f.Milliseconds).ToList();
        var over = shadowFrames.Count == 0 ? 0 : Percentile(shadowFrames, 0.5) - Percentile(frames.Select(f => f.Milliseconds).ToList(), 0.5);
        return new RendererEvents(shadowFrames.Count, over, frames.Count(f => f.FirstDraws > 0), slowest.Count,
            slowest.Count(f => f.ShadowDraws > 0), slowest.Count(f => f.FirstDraws > 0));
    }

    static double Percentile(List<double> values, double fraction)
    {
        var sorted = values.Order().ToList();
        return sorted[Math.Min((int)(fraction * sorted.Count), sorted.Count - 1)];
    }
}
