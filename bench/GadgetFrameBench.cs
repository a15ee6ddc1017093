using System.Diagnostics;
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Prefs;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Bench;

/// <summary>
/// One headless frame of the Warehouse on Hard while <see cref="GadgetScript"/> plays: its walls breached
/// (their fragments lying about), a charge thrown every half second and going off, the drone flying
/// its circle, the soldiers hearing and fighting. The median, the 99th percentile and the bytes allocated per frame once the pools are
/// full; the same mission with the player standing and throwing nothing gives the allocation the
/// mission makes without the gadgets, printed beside it.
/// </summary>
static class GadgetFrameBench
{
    const float FrameSeconds = 1f / 60f;
    // Past the intro and long enough for every charge's and effect's pool to fill, the scorch ring among them,
    // and for the pools of what comes in crowds (soldiers' bullets, a camera's sparks) to reach their working size.
    const int WarmupFrames = 9000;
    const int Samples = 3000;

    public static void Run()
    {
        var (totals, bytes, fragments, droning) = Sample(throwing: true);
        var (_, baseline, _, _) = Sample(throwing: false);
        Array.Sort(totals);
        Measure.Print("gadget-frame", totals[Samples / 2], "ms", "< 1.5", "0.000");
        Measure.Print("gadget-frame-p99", totals[Samples * 99 / 100], "ms", "< 4", "0.000");
        Measure.Print("gadget-frame-alloc", bytes, "bytes", "0", "0");
        Measure.Print("gadget-frame-alloc-without-gadgets", baseline, "bytes", null, "0");
        Measure.Print("gadget-frame-fragments", fragments, "", null, "0");
        Measure.Print("gadget-frame-droning", droning * 100, "% of frames", null, "0");
    }

    static (double[] Totals, double Bytes, int Fragments, double Droning) Sample(bool throwing)
    {
        var host = new HeadlessHost(seed: 1, new MemoryPreferenceStore(), GameScenes.Create()) { FrameSeconds = FrameSeconds };
        MissionDriver.Choose(host.Host.Prefs, map: 0, night: false);
        var script = new GadgetScript(host.Load(GameScenes.MissionIndex), host.Input, throwing);

        void Frame()
        {
            script.BeforeFrame(FrameSeconds);
            host.Host.RunFrame(FrameSeconds);
        }

        Measure.WarmUp(Frame, WarmupFrames);
        var totals = new double[Samples];
        var droning = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var sample = 0; sample < Samples; sample++)
        {
            var start = Stopwatch.GetTimestamp();
            Frame();
            totals[sample] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (script.Droning) droning++;
        }
        var bytes = (double)(GC.GetAllocatedBytesForCurrentThread() - before) / Samples;
        return (totals, bytes, script.FragmentsAlive, (double)droning / Samples);
    }
}
