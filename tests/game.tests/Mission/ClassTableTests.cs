/*
 * Checks what the chosen class gives the player: health, gadget amounts, the key for each gadget
 * and the sprite on the matching ability button. Each case loads a mission with a class index and
 * reads the player and the manager afterwards, without stepping. The last test checks, in the same
 * way, which touch HUD objects are switched on.
 */
using Nightbreach.Core.Maths;

namespace Nightbreach.Game.Tests.Mission;

public class ClassTableTests
{
    [Fact]
    public void ClassEight_DroneOnOneMiniCamerasAsFloatOnTwoEmpOnThree()
    {
        var mission = TestMission.Load(new MissionSetup { Class = 8 });
        var player = mission.Player;
        var manager = mission.Manager;

        Assert.Equal(110, player.health);
        Assert.Equal(KeyCode.Alpha1, player.Drone_Key);
        Assert.Equal(3.0f, player.MinicamAmount);
        Assert.Equal(KeyCode.Alpha2, player.MiniCam_Key);
        Assert.Equal(1, player.EMPAmount);
        Assert.Equal(KeyCode.Alpha3, player.EMP_Key);
        // Same compares references, so the button must hold the manager's own sprite object.
        // Button order has to match key order: Ability1 goes with Alpha1, and so on.
        Assert.Same(manager.Drone, manager.Ability1.neutralSprite);
        Assert.Same(manager.Minicam, manager.Ability2.neutralSprite);
        Assert.Same(manager.EMP, manager.Ability3.neutralSprite);
        // Gadgets outside the class keep what the player had.
        Assert.Equal(2, player.GrenadeAmount);
        Assert.Equal(KeyCode.None, player.Grenade_Key);
        Assert.Equal(3, player.FlashAmount);
    }

    [Fact]
    public void AdrenalineClasses_UseTheirOwnButtonSprites()
    {
        var speed = TestMission.Load(new MissionSetup { Class = 5 });
        Assert.Equal(70, speed.Player.health);
        Assert.Equal(3, speed.Player.adrenaline_speed_amount);
        Assert.Equal(KeyCode.Alpha1, speed.Player.AdrenalineSpeed_Key);
        // The speed class shows the sprite held in AdrenalineHealth, so match buttons by this
        // table and not by the ability's name.
        Assert.Same(speed.Manager.AdrenalineHealth, speed.Manager.Ability1.neutralSprite);

        var slowmo = TestMission.Load(new MissionSetup { Class = 6 });
        Assert.Equal(2, slowmo.Player.adrenaline_slowmo_amount);
        Assert.Equal(KeyCode.Alpha1, slowmo.Player.AdrenalineSlowmo_Key);
        Assert.Same(slowmo.Manager.AdrenalineReflex, slowmo.Manager.Ability1.neutralSprite);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(10)]
    public void ClassOutOfRange_ChangesNothing(int classIndex)
    {
        var mission = TestMission.Load(new MissionSetup { Class = classIndex });

        // 55 is the health the player has when no class is applied, unlike the 110 and 70 set by
        // classes eight and five.
        Assert.Equal(55, mission.Player.health);
        Assert.Equal(KeyCode.None, mission.Player.Grenade_Key);
        Assert.Equal(KeyCode.None, mission.Player.Drone_Key);
        Assert.Null(mission.Manager.Ability1.neutralSprite);
        // The bad index is kept as given, neither clamped nor reset, so code that reads it later
        // must check the range itself.
        Assert.Equal(classIndex, mission.Manager.class_index);
    }

    /// <summary>
    /// The default HUD object is on in both cases; only TouchHud follows the setting, on for 0 and
    /// off for 1.
    /// </summary>
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(0, true, true)]
    public void DefaultHudChoice_PicksTheTouchHud(int defaultHud, bool custom, bool fixedDefault)
    {
        var mission = TestMission.Load(new MissionSetup { DefaultHud = defaultHud });

        Assert.Equal(custom, mission.Manager.TouchHud.activeSelf);
        Assert.Equal(fixedDefault, mission.Manager.TouchHudDefault.activeSelf);
    }
}
