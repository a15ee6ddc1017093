/*
 * Exercises the mission manager's pause, restart and main-menu handlers by calling them directly
 * on a headless mission and reading the panel or scene that results. A scene change is checked
 * only after one more frame has been stepped, because the handler asks for the load and the frame
 * carries it out.
 */
using Nightbreach.Game.Mission;

namespace Nightbreach.Game.Tests.Mission;

public class ControlsTests
{
    [Fact]
    public void Pause_TogglesThePanelAndLeavesTimeRunning()
    {
        var mission = TestMission.Load(new MissionSetup());
        // The intro lasts three seconds, so at 3.5 the Timer is already counting when the panel
        // opens.
        mission.Advance(3.5f);

        mission.Manager.Pause();
        Assert.True(mission.Manager.pause.activeSelf);
        var timer = mission.Manager.Timer;
        mission.Advance(1f);
        Assert.True(mission.Manager.Timer > timer);

        mission.Manager.Pause();
        Assert.False(mission.Manager.pause.activeSelf);
    }

    [Fact]
    public void Restart_ReloadsTheMissionSceneFromTheStore()
    {
        var mission = TestMission.Load(new MissionSetup { Class = 0 });
        mission.Advance(1f);
        // Changed after the load, so the 150 health below has to come from the reloaded scene
        // reading the store again; the builder itself sets 55.
        mission.Store.SetInt(PrefKeys.CurrentClass, 1);
        var before = mission.Manager;
        before.Restart();
        mission.Step();

        Assert.Equal(1, mission.Host.Scene.buildIndex);
        var manager = mission.Host.Get<Manager>();
        Assert.NotSame(before, manager);
        Assert.True(before.IsDestroyed);
        Assert.Equal(150, manager.player.health);
    }

    [Fact]
    public void MainMenu_LoadsSceneZero()
    {
        var mission = TestMission.Load(new MissionSetup());
        mission.Manager.MainMenu();
        mission.Step();

        Assert.Equal(0, mission.Host.Scene.buildIndex);
    }
}
