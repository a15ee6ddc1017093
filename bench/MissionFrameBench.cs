using System.Diagnostics;
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Maths;
using Nightbreach.Core.Prefs;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Players;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Bench;

/// <summary>
/// One headless frame of the Warehouse on Hard: logic, physics and the headless render pass, with the
/// player walking a wide circle and firing the assault rifle without pause (a reserve that never runs
/// out, reloading whenever the magazine is empty, and health the soldiers cannot wear down). Also prints
/// where the median frame goes, by phase.
/// </summary>
static class MissionFrameBench
{
    const float FrameSeconds = 1f / 60f;
    const int RifleIndex = 5;
    // At least the intro's 3 s and a few magazines; the warm-up runs on until the JIT has settled.
    const int WarmupFrames = 600;
    const int Samples = 3000;

    public static void Run()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(PrefKeys.CurrentLevelIndex, 0);
        store.SetInt(PrefKeys.CurrentDifficulty, 2);
        store.SetInt(PrefKeys.CurrentGun, RifleIndex);
        store.SetFloat(PrefKeys.SensX, 3f);
        store.SetFloat(PrefKeys.SensY, 3f);
        var host = new HeadlessHost(seed: 1, store, GameScenes.Create()) { FrameSeconds = FrameSeconds };
        host.Load(GameScenes.MissionIndex);
        var player = host.Get<Player>();
        var gun = player.currentGunScript!;
        gun.magazines = int.MaxValue / 2;
        // The soldiers shoot back; the player must live through the whole measurement.
        player.health = int.MaxValue / 2;
        host.Input.SetAxis("Vertical", 1f);
        host.Input.SetAxis("Mouse X", 0.4f);
        host.Input.HoldButton("Fire1");

        void Frame()
        {
            if (gun is { currentammo: 0f, Reloading: false }) host.Input.Press(KeyCode.R);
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
