/*
 * Taps on-screen buttons through scripted touches and checks the player state that the matching
 * action sets. One mission runs through all the taps in order, so the waits between them let one
 * action finish before the next.
 */
using Nightbreach.Core.Maths;
using Nightbreach.Core.UI;

namespace Nightbreach.Game.Tests.Players;

/// <summary>The on-screen buttons do what their keys do.</summary>
[Collection(TraversalArenaCollection.Name)]
public class TouchButtonTests(ArenaAssets arena)
{
    [Fact]
    public void TouchButtons_LeanNightVisionHookAndAbility_ActLikeTheirKeys()
    {
        var a = TraversalArena.Start(arena.Assets, playerClass: 5);
        a.Place(new Vec3(8f, 0f, 5f), 0f, 24.2f);

        Tap(a, "LeanL");
        Assert.True(a.Player.lean_left);
        Tap(a, "NightVision");
        Assert.True(a.Player.IsUsingNightVision);
        a.Advance(1.2f);
        // The player faces the building from hooking distance, so this button fires the hook here.
        Tap(a, "Jump");
        Assert.True(a.Player.IsRappelling);
        a.Advance(1f);
        Tap(a, "Ability1");
        Assert.True(a.Player.adrenaline_speed);
    }

    // A finger on the button for two frames, then lifted.
    static void Tap(TraversalArena a, string button)
    {
        // The rectangle counts Y from the bottom and touches count it from the top: a centre 100
        // up on a screen 720 high is touched at 620.
        var centre = a.Run.Manager.TouchHud.transform.Find(button)!.gameObject.GetComponent<RectTransform>()!.GetWorldRect().center;
        a.Input.SetTouch(1, new Vec2(centre.X, a.Run.Host.Host.Screen.height - centre.Y));
        a.Step(2);
        a.Input.LiftTouch(1);
        a.Step();
    }
}
