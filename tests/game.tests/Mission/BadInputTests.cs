/*
 * Starts missions from bad saved choices or oddly prepared maps and expects play to go on with
 * exactly one warning. The first two tests pass indexes outside the lists and look for a fall back
 * to entry 0. The others use EditMap to upset the trap or enemy lists before the random draw,
 * which must end even when it can't find enough entries to change.
 */
using Nightbreach.Game.Mission;

namespace Nightbreach.Game.Tests.Mission;

public class BadInputTests
{
    [Theory]
    [InlineData(13)]
    [InlineData(-1)]
    public void CurrentGunOutOfRange_StartsWithGunZeroAndOneWarning(int gun)
    {
        var mission = TestMission.Load(new MissionSetup { Gun = gun });
        mission.Advance(3.5f);

        Assert.True(mission.Guns[0].gameObject.activeSelf);
        // Counting the active guns shows that no second one was left on beside gun zero.
        Assert.Equal(1, mission.Guns.Count(g => g.gameObject.activeSelf));
        Assert.Same(mission.Guns[0], mission.Player.currentGunScript);
        // Assert.Single fails on no warning or on several, and returns the one found so its text
        // can be searched for the setting's key.
        Assert.Contains(PrefKeys.CurrentGun, Assert.Single(mission.Warnings));
        Assert.True(mission.Hud.activeSelf);
    }

    [Theory]
    [InlineData(6)]
    [InlineData(-2)]
    public void CurrentLevelIndexOutOfRange_StartsOnMapZeroWithOneWarning(int level)
    {
        var mission = TestMission.Load(new MissionSetup { Level = level, Difficulty = 2, EnemySlots = 3 });
        mission.Advance(3.5f);

        Assert.Same(mission.Maps[0], mission.Level);
        Assert.Equal("Warehouse — day", mission.Manager.LevelNameIntro.text);
        Assert.Equal(3, mission.Level.enemiesleft);
        Assert.Contains(PrefKeys.CurrentLevelIndex, Assert.Single(mission.Warnings));
    }

    [Fact]
    public void TrapsLeftInactiveByTheMap_DrawStopsWithOneWarning()
    {
        // Four of the seven traps are already off, which leaves the draw only three to switch off.
        // It uses them up, so none is active at the end.
        var mission = TestMission.Load(new MissionSetup
        {
            Difficulty = 0,
            Traps = 7,
            EditMap = map => map.Traps.Take(4).ToList().ForEach(trap => trap.SetActive(false)),
        });
        mission.Step();

        Assert.Equal(0, mission.ActiveTraps);
        Assert.Contains("traps", Assert.Single(mission.Warnings));
    }

    [Fact]
    public void EnemySlotsLeftActiveByTheMap_DrawStopsWithOneWarning()
    {
        // With three of the five slots already on, only two are left to fill, yet all five count
        // as placed.
        var mission = TestMission.Load(new MissionSetup
        {
            Difficulty = 2,
            EnemySlots = 5,
            EditMap = map => map.Enemies.Take(3).ToList().ForEach(slot => slot.SetActive(true)),
        });
        mission.Step(2);

        Assert.Equal(5, mission.PlacedEnemies);
        Assert.Contains("enemies", Assert.Single(mission.Warnings));
    }

    [Fact]
    public void SameTrapListedOverAndOver_DrawStopsOnceItIsRemoved()
    {
        var mission = TestMission.Load(new MissionSetup
        {
            Difficulty = 1,
            Traps = 1,
            EditMap = map => map.Traps.AddRange(Enumerable.Repeat(map.Traps[0], 6)),
        });
        mission.Step();

        Assert.False(mission.Level.Traps[0].activeSelf);
        Assert.Single(mission.Warnings);
    }
}
