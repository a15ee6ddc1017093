/*
 * Runs the whole game headless under a seeded MonkeyRun, once to look for errors over a long
 * session and once to check that a seed repeats. StartMission comes first, then RunFrame is called
 * in a loop with the host's own frame passed in as a callback.
 */
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Logging;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Scenes;
using Nightbreach.Game.Soak;
using Nightbreach.Game.Tests.Scenes;

namespace Nightbreach.Game.Tests.Soak;

[Collection(MissionSceneCollection.Name)]
public class MonkeyRunTests(MissionAssets assets)
{
    const float FrameSeconds = 1f / 60f;

    [Fact]
    public void Monkey_ThreeMinutesAcrossMissionsRestartsAndMenus_RaisesNoErrorAndSeesEveryScene()
    {
        // Exceptions from hooks are not rethrown, so one fault does not cut the run short; the
        // fault count and the error log are checked at the end.
        var host = new HeadlessHost(seed: 6, scenes: GameScenes.Create(assets), rethrowHookExceptions: false);
        var missions = new[] { new MissionChoice(1, Night: true, 2, 12, 4), new MissionChoice(3, Night: false, 3, 5, 9) };
        var monkey = new MonkeyRun(host.Host, seed: 6, assets.Content.Ranges, missions);
        monkey.StartMission();
        // The run is seeded: this one visits the menu as well as both missions within its three minutes.
        var scenes = new HashSet<(int Index, int Map)>();

        // 3 * 60 * 60 is 10800 frames, or 180 seconds at 60 a second. The summary pattern below
        // expects that same number.
        for (var frame = 0; frame < 3 * 60 * 60; frame++)
        {
            monkey.RunFrame(FrameSeconds, () => host.Host.RunFrame(FrameSeconds));
            var index = host.Host.Scenes.ActiveScene!.buildIndex;
            // The map is recorded for the mission scene alone; elsewhere it is -1, so the menu
            // shows up as (0, -1) whatever level is stored.
            scenes.Add((index, index == GameScenes.MissionIndex ? host.Host.Prefs.GetInt(PrefKeys.CurrentLevelIndex) : -1));
        }

        var problems = host.Host.LogRecord.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);
        Assert.Empty(problems);
        Assert.Equal((0L, 0L), (monkey.Errors, monkey.HookFaults));
        Assert.Superset(new HashSet<(int, int)> { (0, -1), (1, 1), (1, 3) }, scenes);
        Assert.True(monkey.MissionsPlayed >= 3, monkey.Summary());
        Assert.Matches(@"^monkey: frames 10800, missions played \d+, errors 0, hook faults 0, peak memory \d+ MB$", monkey.Summary());
    }

    [Fact]
    public void Monkey_SameSeed_PlaysTheSameRun()
    {
        string Run()
        {
            var host = new HeadlessHost(seed: 8, scenes: GameScenes.Create(assets), rethrowHookExceptions: false);
            var monkey = new MonkeyRun(host.Host, seed: 8, assets.Content.Ranges);
            monkey.StartMission();
            for (var frame = 0; frame < 40 * 60; frame++) monkey.RunFrame(FrameSeconds, () => host.Host.RunFrame(FrameSeconds));
            var player = host.Scene.FindObjectOfType<Nightbreach.Game.Players.Player>();
            // The state after 2400 frames is reduced to one string for comparison. If the run ends
            // without a player, those parts are left blank.
            return $"{monkey.MissionsPlayed} {host.Host.Prefs.GetInt(PrefKeys.CurrentLevelIndex)} {player?.transform.position} {player?.health}";
        }

        Assert.Equal(Run(), Run());
    }
}
