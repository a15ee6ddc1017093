using Nightbreach.Core.Maths;

namespace Nightbreach.Game.Tests.Gadgets;

/// <summary>The on-screen controls fly the drone as the keys do: the ability button throws, opens and closes it, the joystick drives it.</summary>
[Collection(RemoteViewArenaCollection.Name)]
public class RemoteViewTouchTests(RemoteViewAssets arena)
{
    [Fact]
    public void TouchControls_AbilityButtonAndJoystick_FlyTheDrone()
    {
        var a = RemoteViewArena.Start(arena.Assets);
        Tap(a, "Ability1");
        a.Advance(2.5f);
        Assert.True(a.Player.DroneActive);
        Tap(a, "Ability1");
        a.Advance(0.6f);
        Assert.True(a.Player.IsDroning);

        var from = a.Drone.transform.position;
        var stick = Centre(a, "JoystickMove");
        a.Run.Host.Input.SetTouch(1, stick);
        a.Run.Step();
        a.Run.Host.Input.SetTouch(1, stick + new Vec2(0f, -200f));
        a.Advance(1f);
        a.Run.Host.Input.LiftTouch(1);
        a.Run.Step();
        Assert.True(Vec3.Distance(from, a.Drone.transform.position) > 1f);

        Tap(a, "Ability1");
        Assert.False(a.Player.IsDroning);
    }

    // A finger on the button for two frames, then lifted.
    static void Tap(RemoteViewArena a, string button)
    {
        a.Run.Host.Input.SetTouch(1, Centre(a, button));
        a.Run.Step(2);
        a.Run.Host.Input.LiftTouch(1);
        a.Run.Step();
    }

    // Touches count from the top of the screen, the interface from the bottom.
    static Vec2 Centre(RemoteViewArena a, string control)
    {
        var centre = a.Run.Manager.TouchHud.transform.Find(control)!.gameObject.GetComponent<Core.UI.RectTransform>()!.GetWorldRect().center;
        return new Vec2(centre.X, a.Run.Host.Host.Screen.height - centre.Y);
    }
}
