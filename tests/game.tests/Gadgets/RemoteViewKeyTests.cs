/*
 * Plays the drone's and mini-camera's keys through a running mission and checks the player, the
 * gadget and the cameras drawn at each stage. The same key does different things in turn: the
 * first press throws, the next opens the view, the one after closes it. Tests therefore depend on
 * the order of presses, and WithDroneOut and Flying bring the drone to the second and third stage.
 * Many checks come in pairs just before and just after a delay, which pins its length.
 */
using Nightbreach.Core.Maths;
using Nightbreach.Game.Players;

namespace Nightbreach.Game.Tests.Gadgets;

/// <summary>The drone's and the mini-camera's keys in a real mission: throwing, opening and closing their views.</summary>
[Collection(RemoteViewArenaCollection.Name)]
public class RemoteViewKeyTests(RemoteViewAssets arena)
{
    RemoteViewArena Start() => RemoteViewArena.Start(arena.Assets);

    [Fact]
    public void DroneKey_First_ThrowsTheDroneAheadOfThePlayer_AndTheGunReturns()
    {
        var a = Start();
        var p = a.Player;
        a.Press(RemoteViewArena.DroneKey);

        Assert.True(p.IsAction);
        Assert.Equal("ThrowDrone", p.GadgetsAnim!.GetCurrentStateName(0));
        // Nothing is out at 0.36 s and the drone exists at 0.42 s, so it leaves the hand between
        // the two, partway through the throw.
        a.Advance(0.36f);
        Assert.Null(p.Currentdrone);
        a.Advance(0.06f);
        Assert.True(p.DroneActive);
        Assert.NotNull(p.Currentdrone);
        a.Advance(1f);
        Assert.True(p.currentGun!.activeSelf);
        Assert.False(p.IsAction);
        var ahead = p.Currentdrone!.transform.position - p.transform.position;
        // The start faces +Z, so Z alone measures how far ahead it landed.
        Assert.True(ahead.Z > 2f, $"The drone came down {ahead} from the player.");
        // A thrown drone stays parked until its view is opened.
        Assert.False(a.Drone.isactive);
    }

    [Fact]
    public void DroneKey_WithTheDroneOut_OpensItsViewHalfASecondLater_AndAgainClosesIt()
    {
        var a = Start().WithDroneOut();
        var p = a.Player;
        a.Press(RemoteViewArena.DroneKey);
        // Looking around is locked in the very frame of the press, before the view opens.
        Assert.False(p.rbfps!.canrotate);
        Assert.Equal("OpenTablet", p.GadgetsAnim!.GetCurrentStateName(0));
        a.Advance(0.45f);
        // Closed at 0.45 s and open at 0.55 s, which puts the opening at about half a second.
        Assert.False(p.IsDroning);

        a.Advance(0.1f);
        Assert.True(p.IsDroning && a.Drone.isactive);
        Assert.True(p.thirdperson_GFX!.activeSelf);
        Assert.Equal("Tablet", p.thirdperson_Anim!.GetCurrentStateName(0));
        Assert.True(p.rb!.isKinematic);
        Assert.False(p.currentGun!.activeSelf);
        // Both cameras draw, the player's first and the drone's after it.
        Assert.Equal([p.cam!, a.Drone.dronecam], a.DrawnCameras);

        a.Press(RemoteViewArena.DroneKey);
        // Closing takes effect at once for the view and the drone, while the gun waits about
        // another half second, as the two checks below show.
        Assert.False(p.IsDroning || a.Drone.isactive || p.thirdperson_GFX.activeSelf);
        Assert.Equal("CloseTablet", p.GadgetsAnim.GetCurrentStateName(0));
        a.Advance(0.45f);
        Assert.False(p.currentGun.activeSelf);
        a.Advance(0.1f);
        Assert.True(p.currentGun.activeSelf && p.rbfps.canrotate);
        Assert.Equal([p.cam!], a.DrawnCameras);
    }

    [Fact]
    public void Flying_TheSameMovementKeysDriveTheDrone_AndThePlayerStaysPut()
    {
        var a = Start().WithDroneOut().Flying();
        var from = a.Drone.transform.position;
        // Taken before the stick is pushed, to show the same axis does not also walk the player.
        var feet = a.Run.Feet;
        a.Run.Host.Input.SetAxis("Vertical", 1f);
        a.Advance(1f);
        a.Run.Host.Input.SetAxis("Vertical", 0f);

        Assert.True(Vec3.Distance(from, a.Drone.transform.position) > 1.5f);
        Assert.Equal(feet, a.Run.Feet, new Players.Vec3Comparer(0.01f));
    }

    /// <summary>
    /// 10 damage leaves the player alive, 500 kills.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(500, false)]
    public void Damage_WhileFlying_ClosesTheView_AndTheGunReturnsOnlyWhileAlive(int damage, bool gunBack)
    {
        var a = Start().WithDroneOut().Flying();
        var p = a.Player;
        p.TakeDamage(damage);

        Assert.False(p.IsDroning || a.Drone.isactive || p.thirdperson_GFX!.activeSelf);
        // The gun's return is a delayed call, so it can be checked right after the hit: pending
        // for a living player, absent for a dead one.
        Assert.Equal(gunBack, p.IsInvoking(nameof(Player.UnHolster)));
        // On death no closing animation starts, so the tablet's state is still the opening one.
        Assert.Equal(gunBack ? "CloseTablet" : "OpenTablet", p.GadgetsAnim!.GetCurrentStateName(0));
        a.Advance(1f);
        Assert.Equal(gunBack, p.currentGun!.activeSelf);
        Assert.Equal(!gunBack, p.Dead);
    }

    /// <summary>
    /// After the throw the key opens, closes and opens the view again, which is why the test ends
    /// with the player droning.
    /// </summary>
    [Fact]
    public void DroneKey_AfterTheFirstThrow_NeverThrowsAnother()
    {
        var a = Start().WithDroneOut().Flying();
        var first = a.Player.Currentdrone;
        a.Press(RemoteViewArena.DroneKey);
        a.Advance(1f);
        a.Press(RemoteViewArena.DroneKey);
        a.Advance(1f);

        Assert.Same(first, a.Player.Currentdrone);
        Assert.True(a.Player.IsDroning);
        // Destroyed drones are left out, so a replaced one would not be mistaken for a second.
        Assert.Equal(1, a.Run.Host.Scene.Objects.Count(o => o.name == "Drone" && !o.IsDestroyed));
    }

    [Fact]
    public void MinicamKey_ThrowsOneThatSticksToTheWall_ThenOpensAndClosesItsView()
    {
        var a = Start();
        var p = a.Player;
        a.Press(RemoteViewArena.MinicamKey);
        // One of the three is spent on the press itself, before the camera has left the hand.
        Assert.Equal(2f, p.MinicamAmount);
        Assert.Equal("FlashBang", p.GadgetsAnim!.GetCurrentStateName(0));
        a.Advance(1.5f);
        Assert.True(p.MinicamActive && a.Minicam.hitSurface);
        // It sticks about 0.1 m off the face at z = 8, so near 7.9; the range allows 7.75 to 7.95.
        Assert.InRange(a.Minicam.transform.position.Z, RemoteViewArena.WallFace - 0.25f, RemoteViewArena.WallFace - 0.05f);

        a.Press(RemoteViewArena.MinicamKey);
        a.Advance(0.6f);
        Assert.True(p.IsUsingMinicam && a.Minicam.isactive && p.thirdperson_GFX!.activeSelf);
        Assert.Equal([p.cam!, a.Minicam.cam], a.DrawnCameras);

        // Held in the view, the player's own look keys turn the mini-camera, not the player.
        var yaw = p.transform.rotation;
        // The mouse is moved only while the view is open and zeroed again before it closes.
        a.Run.Host.Input.SetAxis("Mouse X", 4f);
        a.Advance(0.3f);
        a.Run.Host.Input.SetAxis("Mouse X", 0f);
        Assert.Equal(yaw, p.transform.rotation);

        a.Press(RemoteViewArena.MinicamKey);
        a.Advance(0.6f);
        Assert.False(p.IsUsingMinicam || a.Minicam.isactive);
        Assert.True(p.currentGun!.activeSelf);
        Assert.Equal([p.cam!], a.DrawnCameras);
    }

    /// <summary>
    /// Each key is pressed once, so both gadgets are out with neither view opened.
    /// </summary>
    [Fact]
    public void BothOutAndUnused_OnlyThePlayersCameraDraws()
    {
        var a = Start().WithDroneOut();
        a.Press(RemoteViewArena.MinicamKey);
        a.Advance(1.5f);

        Assert.NotNull(a.Player.Currentdrone);
        Assert.NotNull(a.Player.CurrentMinicam);
        Assert.False(a.Drone.dronecam.gameObject.activeSelf);
        Assert.False(a.Minicam.cam.gameObject.activeSelf);
        Assert.Equal([a.Player.cam!], a.DrawnCameras);
    }

    [Fact]
    public void MinicamKey_WithNoneLeft_DoesNothing()
    {
        var a = Start();
        // Emptied before the press, so the key must not even start the throwing action.
        a.Player.MinicamAmount = 0f;
        a.Press(RemoteViewArena.MinicamKey);
        a.Advance(1f);

        Assert.False(a.Player.IsAction || a.Player.MinicamActive);
        Assert.Null(a.Player.CurrentMinicam);
    }

    [Fact]
    public void BothGadgetKeysInOneFrame_OnlyTheDroneIsThrown()
    {
        var a = Start();
        // This only registers the key; the Press below adds the second and then steps, so both go
        // down in one frame.
        a.Run.Host.Input.Press(RemoteViewArena.DroneKey);
        a.Press(RemoteViewArena.MinicamKey);
        a.Advance(1.5f);

        Assert.True(a.Player.DroneActive);
        Assert.False(a.Player.MinicamActive);
        // A full count after 1.5 s shows the second key was dropped, not held back until the drone
        // was thrown.
        Assert.Equal(3f, a.Player.MinicamAmount);
    }
}
