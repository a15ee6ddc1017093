using Nightbreach.Core.Maths;

namespace Nightbreach.Game.Tests.Players;

/// <summary>On the rope the drone stays parked: its key opens no view while the player rappels.</summary>
[Collection(TraversalArenaCollection.Name)]
public class DroneOnTheRopeTests(ArenaAssets arena)
{
    // The class with the drone on key 1.
    const int ScoutClass = 8;

    [Fact]
    public void DroneKey_OnTheRopeWithTheGunOut_DoesNothing()
    {
        var a = TraversalArena.Start(arena.Assets, ScoutClass);
        a.Place(new Vec3(8f, 0f, TraversalArena.BuildingFace - 4f));
        a.Input.Press(KeyCode.Alpha1);
        a.Step();
        a.Advance(2f);
        Assert.True(a.Player.DroneActive);

        a.Place(new Vec3(8f, 0f, TraversalArena.BuildingFace - 0.8f), 0f, 55f);
        a.Input.Press(KeyCode.B);
        Assert.True(a.StepUntil(() => a.Player.OnRappel && a.Player.currentGun!.activeSelf && !a.Player.IsAction, 3f));
        Assert.True(a.Controller.canrotate);

        a.Input.Press(KeyCode.Alpha1);
        a.Step();
        a.Advance(1f);

        Assert.False(a.Player.IsDroning || a.Player.IsAction);
        Assert.True(a.Player.IsRappelling && a.Player.currentGun!.activeSelf);
        Assert.Equal("Idle", a.Player.GadgetsAnim!.GetCurrentStateName(0));
    }
}
