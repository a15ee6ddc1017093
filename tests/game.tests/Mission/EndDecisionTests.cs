/*
 * Pins down when a mission counts as won or lost. The tests bring the mission to a chosen second,
 * change enemies, player or gun, and step a frame so the manager decides. A decision first shows
 * as a pending call, read through WinReported or LossReported, and about two seconds later as the
 * end screen, which is why many tests advance 2.1 seconds before reading texts and panels.
 */
namespace Nightbreach.Game.Tests.Mission;

public class EndDecisionTests
{
    [Fact]
    public void LastEnemyAndPlayerDieInOneFrame_WinIsReportedAndDeathIsNot()
    {
        var mission = TestMission.Load(new MissionSetup { Difficulty = 2, EnemySlots = 1 });
        // Six seconds is past the five-second hold on wins, so the next frame is free to report
        // one.
        mission.Advance(6f);
        mission.KillAllEnemies();
        // Set in the same gap between frames as the kills, so the manager meets both conditions at
        // once and has to prefer the win.
        mission.Player.Dead = true;
        mission.Step();

        Assert.True(mission.WinReported);
        Assert.False(mission.LossReported);
        mission.Advance(2.1f);
        Assert.True(mission.Manager.Mission1.activeSelf);
        Assert.Equal(TestMission.SuccessTitle, mission.Manager.LevelFinishText.text);
    }

    [Fact]
    public void AllEnemiesDeadAfterFourSeconds_WinWaitsUntilFiveSeconds()
    {
        var mission = TestMission.Load(new MissionSetup { Difficulty = 2, EnemySlots = 2 });
        mission.Advance(4f);
        mission.KillAllEnemies();
        // 4 + 0.9 = 4.9 seconds is just short of the hold, and the 0.2 that follows takes it to
        // 5.1, just beyond.
        mission.Advance(0.9f);
        Assert.False(mission.WinReported);

        mission.Advance(0.2f);
        Assert.True(mission.WinReported);
    }

    [Fact]
    public void EasyMapWithTwoSlots_PlacesNoneAndIsWonFiveSecondsIn()
    {
        // Easy places a third of the slots in whole numbers, and 2 / 3 is 0, so the map has nobody
        // to kill from the start.
        var mission = TestMission.Load(new MissionSetup { Difficulty = 0, EnemySlots = 2 });
        mission.Advance(4.9f);
        Assert.Equal(0, mission.PlacedEnemies);
        Assert.Equal("0 enemies left", mission.EnemyLabel);
        Assert.False(mission.WinReported);

        mission.Advance(0.2f);
        Assert.True(mission.WinReported);
    }

    [Fact]
    public void EliminationCleared_IsNeverWonButCanBeLost()
    {
        // No enemy slots are set up, so the map is empty of enemies throughout, and only the
        // cleared flag holds back the win at five seconds.
        var mission = TestMission.Load(new MissionSetup { EditMap = map => map.Elimination = false });
        mission.Advance(10f);
        Assert.False(mission.WinReported);

        mission.Player.Dead = true;
        mission.Step();
        Assert.True(mission.LossReported);
    }

    /// <summary>
    /// A loss needs both counts at zero: one round left, or one spare magazine, keeps the mission
    /// going.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, true)]
    [InlineData(0f, 1, false)]
    [InlineData(1f, 0, false)]
    public void CurrentGunEmpty_LosesWithOutOfAmmo(float rounds, int magazines, bool lost)
    {
        var mission = TestMission.Load(new MissionSetup { EnemySlots = 2 });
        mission.Advance(1f);
        var gun = mission.Player.currentGunScript!;
        gun.currentammo = rounds;
        gun.magazines = magazines;
        mission.Step();

        Assert.Equal(lost, mission.LossReported);
        mission.Advance(2.1f);
        Assert.Equal(lost, mission.Manager.MissionComplete.activeSelf);
        if (lost) Assert.Equal("Out of ammo", mission.Manager.LevelFinishText.text);
    }

    [Fact]
    public void PlayerDeath_LosesWithMissionFailedOnce()
    {
        var mission = TestMission.Load(new MissionSetup { EnemySlots = 2 });
        mission.Advance(1f);
        mission.Player.Dead = true;
        mission.Step();
        Assert.True(mission.LossReported);

        mission.Advance(2.1f);
        Assert.Equal("Mission Failed", mission.Manager.LevelFinishText.text);
        // Gives a second reason to lose after the first has played out. Three seconds outlasts the
        // two-second delay, so a repeated report would have replaced the title with "Out of ammo"
        // by the time it is read.
        mission.Player.currentGunScript!.currentammo = 0f;
        mission.Player.currentGunScript.magazines = 0;
        mission.Advance(3f);
        Assert.False(mission.LossReported);
        Assert.Equal("Mission Failed", mission.Manager.LevelFinishText.text);
    }

    [Fact]
    public void EnemyLabel_CountsDownToZero()
    {
        var mission = TestMission.Load(new MissionSetup { Difficulty = 2, EnemySlots = 1 });
        // Two frames, because an enemy adds itself to the map's count only when its Start runs
        // after being placed.
        mission.Step(2);
        Assert.Equal("1 enemies left", mission.EnemyLabel);

        mission.KillAllEnemies();
        mission.Step();
        Assert.Equal("0 enemies left", mission.EnemyLabel);
    }
}
