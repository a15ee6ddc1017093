using Nightbreach.Game.Audio;
using Nightbreach.Game.Effects;
using Nightbreach.Game.Enemies;
using Nightbreach.Game.Maps;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Game.Tests.Scenes;

/// <summary>
/// A player who stands still at the start is left alone long enough to read the map: on every map, by
/// day and by night, on every difficulty, no soldier sees the start, no camera raises the alert and
/// nothing hurts the player during the intro and the first 20 s after it.
/// </summary>
[Collection(MissionSceneCollection.Name)]
public class SpawnSafetyTests(MissionAssets assets)
{
    const float QuietSeconds = 20f;

    public static TheoryData<int, bool, int> EveryMission()
    {
        var data = new TheoryData<int, bool, int>();
        for (var map = 0; map < MapCatalog.Count; map++)
        {
            foreach (var night in new[] { false, true })
            {
                foreach (var difficulty in Difficulty.All) data.Add(map, night, difficulty.Index);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryMission))]
    public void PlayerStandingAtTheStart_IsNotFoundInTheFirstTwentySeconds(int map, bool night, int difficulty)
    {
        // A seed of its own for every mission, so the draws of slots and patrols differ between them.
        var run = MissionRun.Start(assets, map, night, difficulty, seed: 100 + map * 8 + (night ? 4 : 0) + difficulty);
        var startLevel = Difficulty.All[difficulty].AlwaysWarned ? 2 : 1;
        // Every soldier of the map, placed or not: one left out never sees anyone.
        var soldiers = new List<EnemyAI>();
        run.Level.gameObject.GetComponentsInChildren(soldiers, includeInactive: true);
        for (var frame = 0; frame < (MissionRun.IntroSeconds + QuietSeconds) / MissionRun.FrameSeconds; frame++)
        {
            run.Step();
            var seconds = frame * MissionRun.FrameSeconds;
            Assert.True(run.Level.AlertLevel <= startLevel, $"the alert went up to {run.Level.AlertLevel} {seconds:0.0} s in");
            var spotter = soldiers.FirstOrDefault(soldier => soldier.SeePlayer);
            Assert.True(spotter is null, $"{spotter?.transform.parent?.gameObject.name} saw the player {seconds:0.0} s in from {spotter?.transform.position}");
        }
        Assert.Equal(100, run.Player.health);
    }
}
