using System.Diagnostics;
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Prefs;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Bench;

/// <summary>
/// One headless frame of the Warehouse on Hard: logic, physics and the headless render pass, with the
/// benchmarks' player (<see cref="MissionDriver"/>) walking a loop and firing without pause while the
/// soldiers fight back. Also prints where the median frame goes, by phase.
/// </summary>
static class MissionFrameBench
{
    const float FrameSeconds = 1f / 60f;
    // Past the intro's 3 s and long enough for the effect pools to fill (the ring of bullet holes among
    // them, the soldiers' bullets to their working size); the warm-up runs on until the JIT has settled.
    const int WarmupFrames = 6000;
    const int Samples = 3000;

    public static void Run()
    {
        var host = new HeadlessHost(seed: 1, new MemoryPreferenceStore(), GameScenes.Create()) { FrameSeconds = FrameSeconds };
        MissionDriver.Choose(host.Host.Prefs, map: 0, night: false);
        var driver = new MissionDriver(host.Input);
        driver.Attach(host.Load(GameScenes.MissionIndex));

        void Frame()
        {
            driver.BeforeFrame(FrameSeconds);
            host.Host.RunFrame(FrameSeconds);
        }

        Measure.WarmUp(Frame, WarmupFrames);
        var totals = new double[Samples];
        var phases = new double[FrameTimings.PhaseCount][];
        for (var p = 0; p < phases.Length; p++) phases[p] = new double[Samples];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var sample = 0; sample < Samples; sample++)
        {
            var start = Stopwatch.GetTimestamp();
            Frame();
            totals[sample] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            for (var p = 0; p < phases.Length; p++) phases[p][sample] = host.Host.Timings.Microseconds((FramePhase)p);
        }
        var bytes = (double)(GC.GetAllocatedBytesForCurrentThread() - before) / Samples;
        Array.Sort(totals);
        Measure.Print("mission-frame", totals[Samples / 2], "ms", "< 1", "0.000");
        Measure.Print("mission-frame-alloc", bytes, "bytes", "0", "0");
        for (var p = 0; p < phases.Length; p++)
        {
            Array.Sort(phases[p]);
            Measure.Print("mission-frame-" + ((FramePhase)p).ToString().ToLowerInvariant(), phases[p][Samples / 2], "us", null, "0.0");
        }
    }
}
