using System.Diagnostics;
using Nightbreach.Game.Data;
using Nightbreach.Game.Scenes;
using Nightbreach.Game.Weapons;

namespace Nightbreach.Bench;

/// <summary>
/// Reading the data files: the whole shipped content folder, and a hostile file of very many keys
/// refused at ten times the size, which a check comparing every key with every other would make a
/// hundred times slower instead of ten.
/// </summary>
static class ContentBench
{
    const int Keys = 150_000;

    public static void Run()
    {
        var (load, _) = Measure.Run(() => GameContent.Load(), warmup: 3, samples: 15);
        Measure.Print("content-load", load / 1000, "ms", "< 200");

        var small = RefusalMilliseconds(Keys / 10);
        var large = RefusalMilliseconds(Keys);
        Measure.Print("content-many-keys", large, "ms", "< 1000 for 150000 keys");
        Measure.Print("content-many-keys-growth", large / small, "x for 10x the keys", "< 30; a check of every key against every other gives about 100");
    }

    // The shipped gun table with that many unknown keys in front of its own.
    static double RefusalMilliseconds(int keys)
    {
        var shipped = File.ReadAllText(Path.Combine(ContentPaths.Root, GunTable.FileName));
        var open = shipped.IndexOf('{');
        var json = shipped[..(open + 1)] + string.Concat(Enumerable.Range(0, keys).Select(i => $"\"k{i}\":0,")) + shipped[(open + 1)..];
        void Refuse()
        {
            try
            {
                GunTable.Parse(json, GunTable.FileName);
                throw new InvalidOperationException("A file of unknown keys was accepted.");
            }
            catch (DataFileException)
            {
            }
        }
        Measure.WarmUp(Refuse, 2);
        var times = new double[9];
        for (var i = 0; i < times.Length; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Refuse();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        return times[times.Length / 2];
    }
}
