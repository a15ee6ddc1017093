using Nightbreach.Game.Audio;
using Nightbreach.Game.Effects;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Game.Tests.Scenes;

/// <summary>The player must get to act before anyone raises the alarm: no soldier sees the start during the intro.</summary>
[Collection(MissionSceneCollection.Name)]
public class SpawnSafetyTests(MissionAssets assets)
{
    // The intro's three seconds and two more for the player to move off the start.
    const float GraceSeconds = MissionRun.IntroSeconds + 2f;

    [Theory]
    [MemberData(nameof(MissionSceneTests.MapsByDayAndNight), MemberType = typeof(MissionSceneTests))]
    public void PlayerStandingAtTheStart_OnHard_IsNotSeenBeforeTheyCanAct(int map, bool night)
    {
        var run = MissionRun.Start(assets, map, night, difficulty: 2);
        for (var frame = 0; frame < GraceSeconds / MissionRun.FrameSeconds; frame++)
        {
            run.Step();
            Assert.True(run.Level.AlertLevel < 3, $"the alarm went up {frame * MissionRun.FrameSeconds:0.0} s in");
        }
        Assert.Equal(100, run.Player.health);
    }
}
