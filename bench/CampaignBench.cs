using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Prefs;
using Nightbreach.Game.Bot;
using Nightbreach.Game.Maps;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Bench;

/// <summary>
/// The bot plays the whole campaign headless: every map by day and by night at every difficulty, 48
/// missions, each up to three attempts with seeds of its own (the game's and the bot's), at the game's
/// fixed 60 frames a second as fast as the machine goes, several missions at a time. Prints the wins,
/// the median time of the won missions and a table per map and difficulty. Runs only when named:
/// <c>-- campaign</c>. NIGHTBREACH_CAMPAIGN_GUN and NIGHTBREACH_CAMPAIGN_CLASS pick the kit (the assault
/// rifle and the Vanguard by default), NIGHTBREACH_CAMPAIGN_THREADS the missions played at once,
/// NIGHTBREACH_CAMPAIGN_MAPS and NIGHTBREACH_CAMPAIGN_DIFFICULTIES comma-separated lists of map and
/// difficulty indices for a quick look, NIGHTBREACH_CAMPAIGN_NIGHT=0 or 1 the day or the night missions only. NIGHTBREACH_CAMPAIGN_RATE=N plays N seeds of every mission
/// whatever they give and prints the share won, a steadier measure of a change than three tries.
/// </summary>
static class CampaignBench
{
    const float FrameSeconds = 1f / 60f;
    const int Attempts = 3;
    const int DefaultGun = 5;
    const int DefaultClass = 9;

    public static void Run()
    {
        var content = GameContent.Load();
        var maps = new BotMaps(content.Maps);
        var gun = Setting("NIGHTBREACH_CAMPAIGN_GUN", DefaultGun);
        var kit = Setting("NIGHTBREACH_CAMPAIGN_CLASS", DefaultClass);
        var threads = Setting("NIGHTBREACH_CAMPAIGN_THREADS", Math.Max(1, Environment.ProcessorCount / 2));
        var missions = Missions(content.Ranges, gun, kit);
        var rate = Setting("NIGHTBREACH_CAMPAIGN_RATE", 0);
        if (rate > 0)
        {
            Rates(content, maps, missions, rate, threads);
            return;
        }
        var outcomes = new ConcurrentDictionary<int, Outcome>();
        var clock = Stopwatch.StartNew();

        Parallel.For(0, missions.Count, new ParallelOptions { MaxDegreeOfParallelism = threads }, i =>
        {
            var tries = new List<BotResult>();
            for (var attempt = 0; attempt < Attempts; attempt++)
            {
                var result = Play(content, maps, missions[i], Seed(i, attempt));
                tries.Add(result);
                if (result.Won) break;
            }
            outcomes[i] = new Outcome(missions[i], tries);
        });

        var all = Enumerable.Range(0, missions.Count).Select(i => outcomes[i]).ToList();
        var won = all.Where(o => o.Won).ToList();
        Console.WriteLine($"campaign-wins: {won.Count}/{all.Count}");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"campaign-median-time: {Median(won.Select(o => o.Last.Seconds)):0} s"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"campaign-run: {clock.Elapsed.TotalSeconds:0} s on {threads} threads, gun {gun}, class {kit}"));
        Console.WriteLine();
        Console.WriteLine(Table(all));
    }

    // Every mission played with `seeds` seeds, wins counted per mission and in all.
    static void Rates(GameContent content, BotMaps maps, List<MissionChoice> missions, int seeds, int threads)
    {
        var won = new int[missions.Count];
        Parallel.For(0, missions.Count * seeds, new ParallelOptions { MaxDegreeOfParallelism = threads }, k =>
        {
            var (i, attempt) = (k / seeds, k % seeds);
            if (Play(content, maps, missions[i], Seed(i, attempt)).Won) Interlocked.Increment(ref won[i]);
        });
        Console.WriteLine($"campaign-rate: {won.Sum()}/{missions.Count * seeds}");
        for (var i = 0; i < missions.Count; i++)
        {
            var c = missions[i];
            Console.WriteLine($"{MapCatalog.Names[c.Map],-10} {(c.Night ? "night" : "day"),-6} {Difficulty.FromIndex(c.Difficulty)?.Name,-10} {won[i],3}/{seeds}");
        }
    }

    static BotResult Play(GameContent content, BotMaps maps, MissionChoice choice, int seed)
    {
        var host = new HeadlessHost(seed, new MemoryPreferenceStore(), GameScenes.Create(content), rethrowHookExceptions: false) { FrameSeconds = FrameSeconds };
        return new BotRun(host.Host, maps, choice, seed).Play(FrameSeconds);
    }

    static List<MissionChoice> Missions(MissionRanges ranges, int gun, int kit)
    {
        var only = Indices("NIGHTBREACH_CAMPAIGN_MAPS");
        var difficulties = Indices("NIGHTBREACH_CAMPAIGN_DIFFICULTIES");
        var times = Indices("NIGHTBREACH_CAMPAIGN_NIGHT");
        var missions = new List<MissionChoice>();
        for (var map = 0; map < ranges.Maps; map++)
        {
            if (only is not null && !only.Contains(map)) continue;
            foreach (var night in new[] { false, true })
            {
                if (times is not null && !times.Contains(night ? 1 : 0)) continue;
                for (var difficulty = 0; difficulty < ranges.Difficulties; difficulty++)
                    if (difficulties is null || difficulties.Contains(difficulty))
                        missions.Add(new MissionChoice(map, night, difficulty, gun, kit));
            }
        }
        return missions;
    }

    // Each mission and attempt has a seed of its own, the same from run to run.
    static int Seed(int mission, int attempt) => 1 + mission + 1000 * attempt;

    static string Table(IReadOnlyList<Outcome> outcomes)
    {
        var lines = new List<string> { $"{"map",-10} {"time",-6} {"difficulty",-10} {"won",-4} {"tries",5} {"time s",7} {"deaths",6} {"shots",6} {"accuracy",8}  last verdict" };
        foreach (var o in outcomes)
        {
            var c = o.Last.Choice;
            lines.Add(string.Create(CultureInfo.InvariantCulture,
                $"{MapCatalog.Names[c.Map],-10} {(c.Night ? "night" : "day"),-6} {Difficulty.FromIndex(c.Difficulty)?.Name,-10} {(o.Won ? "yes" : "no"),-4} {o.Tries.Count,5} {o.Last.Seconds,7:0} {o.Deaths,6} {o.Last.Shots,6} {o.Last.Accuracy,8:P0}  {o.Last.Verdict}"));
        }
        return string.Join(Environment.NewLine, lines);
    }

    static double Median(IEnumerable<float> values)
    {
        var sorted = values.OrderBy(v => v).ToList();
        if (sorted.Count == 0) return 0;
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2.0;
    }

    static HashSet<int>? Indices(string name) =>
        Environment.GetEnvironmentVariable(name)?.Split(',').Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToHashSet();

    static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : fallback;

    /// <summary>The attempts at one mission, the last one the win if there was one.</summary>
    sealed record Outcome(MissionChoice Choice, List<BotResult> Tries)
    {
        public BotResult Last => Tries[^1];
        public bool Won => Last.Won;
        public int Deaths => Tries.Count(t => t.Died);
    }
}
