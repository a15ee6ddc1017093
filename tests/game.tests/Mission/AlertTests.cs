/*
 * Follows the level's alert state through warnings, waiting and the player's death, together with
 * the two indicator objects that show it. Each test loads its own mission, moves time on with Step
 * or Advance and calls the level's warning methods directly. The number and the indicators are
 * checked separately because they don't always change together.
 */
namespace Nightbreach.Game.Tests.Mission;

public class AlertTests
{
    [Fact]
    public void MapSetup_OutsideExtreme_StartsCalmWithNoIndicator()
    {
        var mission = TestMission.Load(new MissionSetup { Difficulty = 2 });
        mission.Step();

        Assert.Equal(1, mission.Level.AlertLevel);
        Assert.False(mission.Alert2.activeSelf);
        Assert.False(mission.Alert3.activeSelf);
    }

    [Fact]
    public void LevelTwo_SecondWarningSixSecondsIn_DoesNotExtendTheEpisode()
    {
        var mission = TestMission.Load(new MissionSetup());
        mission.Advance(1f);
        mission.Level.WarnAllLevel2();
        Assert.Equal(2, mission.Level.AlertLevel);
        Assert.True(mission.Alert2.activeSelf);

        // Counted from the first warning, the second comes at 6 s, the level is still two at 9.5 s
        // and is back to one at 10.5 s. Had the second warning restarted the time, the last check
        // would find level two.
        mission.Advance(6f);
        mission.Level.WarnAllLevel2();
        mission.Advance(3.5f);
        Assert.Equal(2, mission.Level.AlertLevel);

        mission.Advance(1f);
        Assert.Equal(1, mission.Level.AlertLevel);
        Assert.False(mission.Alert2.activeSelf);
    }

    [Fact]
    public void LevelThree_NeverCoolsDownAndIsNotLoweredByAWarning()
    {
        var mission = TestMission.Load(new MissionSetup());
        mission.Step();
        mission.Level.WarnAllLevel2();
        mission.Level.WarnAllLevel3();
        // A lower warning after a higher one must be ignored.
        mission.Level.WarnAllLevel2();
        mission.Advance(15f);

        Assert.Equal(3, mission.Level.AlertLevel);
        Assert.True(mission.Alert3.activeSelf);
        Assert.False(mission.Alert2.activeSelf);
        Assert.True(mission.Manager.Alerted);
    }

    [Fact]
    public void Extreme_StartsAtTwoShowingAlert2AndNeverCoolsDown()
    {
        var mission = TestMission.Load(new MissionSetup { Difficulty = 3 });
        mission.Step();
        Assert.Equal(2, mission.Level.AlertLevel);
        Assert.True(mission.Alert2.activeSelf);

        // 15 s is well past the point where a level-two episode ends on the default setup.
        mission.Advance(15f);
        Assert.Equal(2, mission.Level.AlertLevel);

        mission.Level.WarnAllLevel3();
        Assert.Equal(3, mission.Level.AlertLevel);
        Assert.True(mission.Alert3.activeSelf);
        Assert.False(mission.Alert2.activeSelf);
    }

    [Fact]
    public void PlayerDeath_DropsTheLevelToZeroWithoutRefreshingIndicators()
    {
        var mission = TestMission.Load(new MissionSetup());
        mission.Step();
        mission.Level.WarnAllLevel3();
        mission.Player.Dead = true;
        // The level reacts to the death on its next step, not when Dead is set.
        mission.Step();

        Assert.Equal(0, mission.Level.AlertLevel);
        // The indicator stays as it was, so it can't be used to read the level after a death.
        Assert.True(mission.Alert3.activeSelf);
    }
}
