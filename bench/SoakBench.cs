using System.Diagnostics;
using System.Globalization;
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Prefs;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Scenes;
using Nightbreach.Game.Soak;

namespace Nightbreach.Bench;

/// <summary>
/// Ten minutes of the monkey headless, over every map by day and by night in turn (Hard, every gun
/// and class in rotation), at the game's fixed 60 frames a second as fast as the machine goes.
/// Memory is measured after the first minute, once everything has been built at least once, and
/// again at the end; a leak shows as growth. Runs only when named: <c>-- soak</c>.
/// NIGHTBREACH_SOAK_SECONDS shortens it for a quick look.
/// </summary>
static class SoakBench
{
    const float FrameSeconds = 1f / 60f;
    static readonly TimeSpan SettleTime = TimeSpan.FromMinutes(1);

    public static void Run()
    {
        var duration = TimeSpan.FromSeconds(int.TryParse(Environment.GetEnvironmentVariable("NIGHTBREACH_SOAK_SECONDS"), CultureInfo.InvariantCulture, out var s) ? s : 600);
        var host = new HeadlessHost(seed: 1, new MemoryPreferenceStore(), GameScenes.Create(), rethrowHookExceptions: false) { FrameSeconds = FrameSeconds };
        var monkey = new MonkeyRun(host.Host, seed: 1, EveryMapByDayAndNight());
        monkey.StartMission();

        var clock = Stopwatch.StartNew();
        long? settled = null;
        while (clock.Elapsed < duration)
        {
            monkey.RunFrame(FrameSeconds, () => host.Host.RunFrame(FrameSeconds));
            if (settled is null && clock.Elapsed >= SettleTime) settled = SettledMemory();
        }
        var end = SettledMemory();
        settled ??= end;

        Measure.Print("soak-frames", monkey.Frames, "frames");
        Measure.Print("soak-missions", monkey.MissionsPlayed, "missions");
        Measure.Print("soak-errors", monkey.Errors + monkey.HookFaults, "errors", "0", "0");
        Measure.Print("soak-rss-growth", 100.0 * (end - settled.Value) / settled.Value, "%", "< 5", "0.0");
        Measure.Print("soak-rss", end / 1048576.0, "MB", null, "0");
        Measure.Print("soak-peak-rss", Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0, "MB", null, "0");
    }

    static IReadOnlyList<MissionChoice> EveryMapByDayAndNight()
    {
        var missions = new List<MissionChoice>();
        for (var i = 0; i < MissionChoice.MapCount * 2; i++)
            missions.Add(new MissionChoice(i / 2, Night: i % 2 == 1, Difficulty: 2, Gun: i % Game.Weapons.GunTable.All.Count, Class: i % MissionChoice.ClassCount));
        return missions;
    }

    // The resident set after a full collection, so garbage that is merely not yet collected does not count as growth.
    static long SettledMemory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64;
    }
}
