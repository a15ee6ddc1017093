/*
 * Follows the mission's opening on its own clock: the overlay is opaque for two seconds, clears
 * during the third, and then the HUD appears, the intro object goes away and the Timer starts from
 * zero. The tests advance to moments on either side of those marks and allow a range where a value
 * depends on the exact frame.
 */
namespace Nightbreach.Game.Tests.Mission;

public class IntroTests
{
    [Fact]
    public void Intro_BeforeTwoSeconds_OverlayOpaqueAndHudHidden()
    {
        var mission = TestMission.Load(new MissionSetup());
        mission.Advance(1.9f);

        Assert.Equal(255, mission.OverlayOpacity);
        Assert.False(mission.Hud.activeSelf);
        Assert.True(mission.Intro.gameObject.activeSelf);
        Assert.Equal(0f, mission.Manager.Timer);
    }

    [Fact]
    public void Intro_FromTwoToThreeSeconds_OverlayClearsThenGameStarts()
    {
        var mission = TestMission.Load(new MissionSetup());
        mission.Advance(2.5f);
        // Half of the one-second fade leaves about 127 of 255; at 2.9 seconds, a tenth is left,
        // about 25.
        Assert.InRange(mission.OverlayOpacity, 110, 150);
        Assert.False(mission.Hud.activeSelf);

        mission.Advance(0.4f);
        Assert.InRange(mission.OverlayOpacity, 1, 60);
        Assert.False(mission.Hud.activeSelf);

        mission.Advance(0.2f);
        Assert.Equal(0, mission.OverlayOpacity);
        Assert.True(mission.Hud.activeSelf);
        Assert.False(mission.Intro.gameObject.activeSelf);
    }

    [Fact]
    public void Timer_CountsFromStartGameOnly()
    {
        var mission = TestMission.Load(new MissionSetup());
        mission.Advance(5f);

        // Five seconds since the load less the three of the intro gives about 2.
        Assert.InRange(mission.Manager.Timer, 1.9f, 2.1f);
        Assert.Equal(0, mission.OverlayOpacity);
    }

    /// <summary>
    /// The animator has one intro state per map and none for night, so the time of day shows only
    /// in the two titles.
    /// </summary>
    [Theory]
    [InlineData(0, false, "IntroWarehouse", "Warehouse — day")]
    [InlineData(1, true, "IntroHarbor", "Harbor — night")]
    [InlineData(3, false, "IntroVTOL", "VTOL — day")]
    [InlineData(5, true, "IntroHouse", "House — night")]
    public void Intro_ByMapAndTimeOfDay_PlaysMapStateAndNamesMission(int level, bool night, string state, string title)
    {
        var mission = TestMission.Load(new MissionSetup { Level = level, Night = night });
        mission.Step();

        Assert.Equal(state, mission.Intro.GetCurrentStateName(0));
        Assert.Equal(title, mission.Manager.LevelNameIntro.text);
        Assert.Equal(title, mission.Manager.LevelName.text);
    }
}
