/*
 * Checks the gadget hands' animations against the time the gun stays holstered. Play starts a
 * state on the gadgets' animator and steps frame by frame until the state ends, calling back each
 * frame so that a test can watch the hands. One theory measures length and visibility for each
 * action; the other checks that an action's prop shows alone and goes when the gun returns.
 */
using Nightbreach.Core.Maths;
using Nightbreach.Core.Objects;
using Nightbreach.Game.Players;

namespace Nightbreach.Game.Tests.Players;

[Collection(TraversalArenaCollection.Name)]
public class GadgetHandsTests(ArenaAssets arena)
{
    // Each action's state and how long its gun stays away: the hands must be done by then.
    public static TheoryData<string, float> Actions() => new()
    {
        { GadgetStates.Rappel, 0.8f },
        { GadgetStates.NightVision, 1f },
        { GadgetStates.NightVisionClose, 1f },
        { GadgetStates.FlashBang, 0.8f },
        { GadgetStates.ThrowDrone, 1.1f },
        { GadgetStates.Adrenaline, 1f },
        { GadgetStates.BreachCharge, 1.3f },
        { GadgetStates.Detonate, 0.6f },
        { GadgetStates.CloseTablet, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Actions))]
    public void GadgetHands_EachAction_ComesIntoViewAndIsDoneBeforeTheGunIsBack(string state, float holsterSeconds)
    {
        var a = TraversalArena.Start(arena.Assets);
        var p = a.Player;
        // Closing begins from an open tablet, so the opening is played first and its length
        // ignored.
        if (state == GadgetStates.CloseTablet) Play(a, GadgetStates.OpenTablet, 1f);

        var seen = false;
        // One frame with either hand in view is enough; the flag, once set, stays set.
        var seconds = Play(a, state, holsterSeconds, () => seen |= InView(p, "Right hand") || InView(p, "Left hand"));

        Assert.True(seen, $"The hands never show during {state}.");
        Assert.True(seconds < holsterSeconds, $"{state} runs {seconds:F2} s, past the gun's return at {holsterSeconds} s.");
    }

    [Theory]
    [InlineData(GadgetStates.Rappel, "Hook launcher")]
    [InlineData(GadgetStates.NightVision, "Goggles")]
    [InlineData(GadgetStates.Adrenaline, "Injector")]
    public void GadgetHands_AnActionsProp_ShowsWithItsState_AndGoesAtTheUnholster(string state, string prop)
    {
        var a = TraversalArena.Start(arena.Assets);
        var p = a.Player;
        // Single demands exactly one prop of that name, and it must start hidden for the later
        // check to mean anything.
        var held = p.GadgetsInAnimation.Single(o => o.name == prop);
        Assert.False(held.activeSelf);

        p.HolsterWeapon(1f);
        p.GadgetsAnim!.Play(state, 0, 0.01f);
        a.Step();
        Assert.True(held.activeSelf);
        Assert.All(p.GadgetsInAnimation.Where(o => o != held), o => Assert.False(o.activeSelf));
        // Just past the 1 s holster, so the prop must have gone with the gun's return.
        a.Advance(1.1f);
        Assert.False(held.activeSelf);
    }

    // Plays the state on the shown hands and steps until it is over; its length in seconds.
    static float Play(TraversalArena a, string state, float holsterSeconds, Action? everyFrame = null)
    {
        // Holstered a second longer than the limit under test, so the gun's return does not cut
        // the measurement short.
        a.Player.HolsterWeapon(holsterSeconds + 1f);
        a.Player.GadgetsAnim!.Play(state, 0, 0.01f);
        var seconds = 0f;
        // Step first, then test the state. The 3 s cap ends the loop for a state that never
        // finishes, and 3 s is above every holster time, so such a state fails the caller's limit.
        do
        {
            a.Step();
            seconds += TraversalArena.Frame;
            everyFrame?.Invoke();
        }
        while (a.Player.GadgetsAnim.GetCurrentStateName(0) == state && seconds < 3f);
        return seconds;
    }

    /// <summary>
    /// Viewport X and Y run from 0 to 1 across the screen; a 5% margin keeps a glove at the very
    /// edge from counting. Z is the distance ahead and must lie beyond the near plane, which also
    /// rules out a hand behind the camera.
    /// </summary>
    static bool InView(Player p, string hand)
    {
        var glove = p.Gadgets!.transform.Find(hand)!.Find("Glove")!;
        var v = p.cam!.WorldToViewportPoint(glove.position);
        return v.Z > p.cam.nearClipPlane && v.X is > 0.05f and < 0.95f && v.Y is > 0.05f and < 0.95f;
    }
}
