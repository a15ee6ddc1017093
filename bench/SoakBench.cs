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
/// again at the end, each time after a full collection that hands free memory back: a leak shows as
/// growth of the process's own (anonymous) resident memory. Pages of the libraries' files are left
/// out of that figure, since they come and go with the code that happens to run; the whole resident
/// set's growth is printed beside it. Runs only when named: <c>-- soak</c>.
/// NIGHTBREACH_SOAK_SECONDS shortens it for a quick look.
/// </summary>
static class SoakBench
{
    const float FrameSeconds = 1f / 60f;
    static readonly TimeSpan SettleTime = TimeSpan.FromMinutes(1);

    public static void Run()
    {
        var duration = TimeSpan.FromSeconds(int.TryParse(Environment.GetEnvironmentVariable("NIGHTBREACH_SOAK_SECONDS"), CultureInfo.InvariantCulture, out var s) ? s : 600);
        var content = GameContent.Load();
        var host = new HeadlessHost(seed: 1, new MemoryPreferenceStore(), GameScenes.Create(content), rethrowHookExceptions: false) { FrameSeconds = FrameSeconds };
        var monkey = new MonkeyRun(host.Host, seed: 1, content.Ranges, EveryMapByDayAndNight(content.Ranges));
        monkey.StartMission();

        var clock = Stopwatch.StartNew();
        (long Own, long Total)? settled = null;
        while (clock.Elapsed < duration)
        {
            monkey.RunFrame(FrameSeconds, () => host.Host.RunFrame(FrameSeconds));
            if (settled is null && clock.Elapsed >= SettleTime) settled = SettledMemory();
        }
        var end = SettledMemory();
        var start = settled ?? end;

        Measure.Print("soak-frames", monkey.Frames, "frames");
        Measure.Print("soak-missions", monkey.MissionsPlayed, "missions");
        Measure.Print("soak-errors", monkey.Errors + monkey.HookFaults, "errors", "0", "0");
        Measure.Print("soak-rss-growth", 100.0 * (end.Own - start.Own) / start.Own, "%", "< 5", "0.0");
        Measure.Print("soak-rss-total-growth", 100.0 * (end.Total - start.Total) / start.Total, "%", null, "0.0");
        Measure.Print("soak-rss", end.Total / 1048576.0, "MB", null, "0");
        Measure.Print("soak-peak-rss", Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0, "MB", null, "0");
    }

    static IReadOnlyList<MissionChoice> EveryMapByDayAndNight(MissionRanges ranges)
    {
        var missions = new List<MissionChoice>();
        for (var i = 0; i < ranges.Maps * 2; i++)
            missions.Add(new MissionChoice(i / 2, Night: i % 2 == 1, Difficulty: 2, Gun: i % ranges.Guns, Class: i % ranges.Classes));
        return missions;
    }

    // The process's own resident memory and the whole resident set, after a collection that returns free
    // memory to the system, so garbage not yet collected does not count as growth.
    static (long Own, long Total) SettledMemory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        using var process = Process.GetCurrentProcess();
        return (AnonymousResident() ?? process.WorkingSet64, process.WorkingSet64);
    }

    // RssAnon of /proc/self/status, in bytes; null where there is no such line.
    static long? AnonymousResident()
    {
        try
        {
            var line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("RssAnon:", StringComparison.Ordinal));
            return line is null ? null : long.Parse(line["RssAnon:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) * 1024;
        }
        catch (IOException)
        {
            return null;
        }
    }
}
