/*
 * Checks that a run's seed decides which enemies stand in the mission. Two tests work in process:
 * PlacedEnemies loads the mission headless for a seed and returns the names of the active enemies
 * for comparison. The third starts the real executable through LoggedSeed, which reads the seed
 * from standard error, and feeds the first run's seed back as an argument.
 */
using System.Text.RegularExpressions;
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Prefs;
using Nightbreach.Desktop.App;
using Nightbreach.Desktop.Tests.Rendering;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Desktop.Tests.App;

/// <summary>Every run draws its own mission unless a seed is given, and the log names the seed so any run can be repeated.</summary>
public partial class RunSeedTests
{
    const long SomeMoment = 639_000_000_000_000_000;

    [Fact]
    public void Choose_TwoClockReadingsWithoutASeed_DrawDifferentEnemySlots()
    {
        var first = RunSeed.FromTicks(SomeMoment);
        // One tick is 100 ns, the smallest step between two clock readings, and even that must
        // change the draw.
        var second = RunSeed.FromTicks(SomeMoment + 1);

        Assert.NotEqual(PlacedEnemies(first), PlacedEnemies(second));
    }

    [Fact]
    public void Choose_GivenSeed_DrawsTheSameEnemySlotsEveryTime()
    {
        var seed = RunSeed.Choose(1234);

        Assert.Equal(1234, seed);
        Assert.Equal(PlacedEnemies(seed), PlacedEnemies(seed));
    }

    [Fact]
    public void Main_WithoutSeed_LogsADifferentSeedEachRunAndRepeatsAGivenOne()
    {
        var first = LoggedSeed([]);
        var second = LoggedSeed([]);
        var repeated = LoggedSeed(["--seed", first.ToString()]);

        Assert.NotEqual(first, second);
        Assert.Equal(first, repeated);
    }

    // Easy on the Warehouse keeps a third of the slots, so the draw decides which soldiers stand where.
    static string[] PlacedEnemies(int seed)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(PrefKeys.CurrentLevelIndex, 0);
        store.SetInt(PrefKeys.CurrentDifficulty, 0);
        var host = new HeadlessHost(seed, store, GameScenes.Create());
        host.Load(GameScenes.MissionIndex);
        host.Step();
        // Single throws unless exactly one level is active; the pattern passes over null entries.
        var level = host.Get<Manager>().levels.Single(level => level is { gameObject.activeSelf: true })!;
        return level.Enemies.Where(enemy => enemy.activeSelf).Select(enemy => enemy.name).ToArray();
    }

    static int LoggedSeed(string[] arguments)
    {
        // This overload gives each run a fresh profile, so a repeated seed can only come from the
        // arguments.
        var run = GameProcess.Run(["--headless", "--frames", "1", .. arguments]);
        Assert.Equal(0, run.ExitCode);
        var match = SeedLine().Match(run.Errors);
        Assert.True(match.Success, $"No seed in the log:\n{run.Errors}");
        return int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The minus sign is optional, so negative seeds are read too: "Random seed -42 " gives -42.
    /// </summary>
    [GeneratedRegex(@"Random seed (-?\d+) ")]
    private static partial Regex SeedLine();
}
