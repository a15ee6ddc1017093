/*
 * Presses the charge keys in the real mission scene on the small charge arena and checks what
 * leaves the player's hands. Each test starts its own mission from shared assets, with the same
 * amount of every charge. Counts, live objects, animation states and the gun's visibility then
 * show what a key press did. The breach tests also follow the charge from being placed on a
 * surface to being detonated by a second press of its key.
 */
using Nightbreach.Core.Maths;
using Nightbreach.Game.Gadgets;
using Nightbreach.Game.Players;

namespace Nightbreach.Game.Tests.Gadgets;

[Collection(ChargeArenaCollection.Name)]
public class ChargeKeyTests(ChargeArenaAssets arena)
{
    ChargeArena Start(int amount = 3) => ChargeArena.Start(arena.Assets, amount);

    /// <summary>
    /// Covers an empty pocket, the last charge and a normal supply; with none left, the count must
    /// stay at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 0, 1)]
    [InlineData(3, 2, 1)]
    public void FlashbangKey_ByAmount_ThrowsOneWhileAnyIsLeft(int amount, int left, int thrown)
    {
        var a = Start(amount);
        a.Press(ChargeArena.FlashbangKey);

        Assert.Equal(left, a.Player.FlashAmount);
        Assert.Equal(thrown, a.Live("Flashbang").Count);
        // A throw occupies the hands and puts the gun away, while a refused one leaves both as
        // they were.
        Assert.Equal(thrown == 1, a.Player.IsAction);
        Assert.Equal(thrown == 0, a.Player.currentGun!.activeSelf);
    }

    [Fact]
    public void FlashbangAndGrenadeKeys_InOneFrame_ThrowOnlyTheFlashbang()
    {
        var a = Start();
        // The keys are pressed in the opposite order to the expected priority, so the order of
        // pressing cannot be what decides.
        a.Press(ChargeArena.GrenadeKey, ChargeArena.FlashbangKey);

        Assert.Equal((2, 3), (a.Player.FlashAmount, a.Player.GrenadeAmount));
        Assert.Single(a.Live("Flashbang"));
        Assert.Empty(a.Live("Grenade"));
    }

    [Fact]
    public void EveryChargeKey_InOneFrame_ThrowsOnlyTheFirstInOrder_AndTheBreachWaitsForTheHands()
    {
        var a = Start();
        // The player stands 1.35 from the wall face at 5.85, near enough for the breach key to
        // work alone, so only the busy hands hold it back.
        a.Place(new Vec3(0f, 0f, 4.5f));
        a.Press(ChargeArena.NoiseKey, ChargeArena.GrenadeKey, ChargeArena.EmpKey, ChargeArena.FlashbangKey, ChargeArena.BreachKey);

        var p = a.Player;
        Assert.Equal((2, 3, 3, 3, 3), (p.FlashAmount, p.EMPAmount, p.GrenadeAmount, p.NoiseMakerAmount, p.Breach_Amount));
        Assert.Equal(GadgetStates.FlashBang, p.GadgetsAnim!.GetCurrentStateName(0));
        // Placing a breach charge locks the view, so a free view shows that placing has not begun.
        Assert.True(p.rbfps!.canrotate);
    }

    [Fact]
    public void ThrownCharge_LeavesTheLaunchPoint_AlongTheView_At20()
    {
        var a = Start();
        // Yaw and pitch are both turned, so a throw that ignored either would miss the view
        // direction.
        a.Place(new Vec3(0f, 0f, -10f), yaw: 30f, pitch: 10f);
        a.Press(ChargeArena.GrenadeKey);

        var grenade = Assert.Single(a.Live("Grenade"));
        var view = a.Player.cam!.transform.forward;
        var body = grenade.GetComponent<Nightbreach.Core.Physics.Rigidbody>()!;
        // Press also runs a frame, so the ranges leave room for the grenade's first movement and
        // for gravity.
        Assert.InRange(Vec3.Distance(grenade.transform.position, a.Player.flashbanglaunch!.transform.position), 0f, 0.5f);
        Assert.InRange(Vec3.Dot(Vec3.Normalize(body.velocity), view), 0.98f, 1.01f);
        Assert.InRange(body.velocity.Length(), 18f, 20.5f);
    }

    [Fact]
    public void ThrowKey_WithTheGunAway_ThrowsNothing_AndTheGunComesBackAfter08()
    {
        var a = Start();
        a.Press(ChargeArena.EmpKey);
        // At 0.4 seconds the gun is still away and the key must be ignored. Half a second more
        // passes the 0.8 mark, and the same key then works.
        a.Advance(0.4f);
        a.Press(ChargeArena.NoiseKey);
        Assert.Equal(3, a.Player.NoiseMakerAmount);

        a.Advance(0.5f);
        Assert.True(a.Player.currentGun!.activeSelf);
        Assert.False(a.Player.IsAction);
        a.Press(ChargeArena.NoiseKey);
        Assert.Equal(2, a.Player.NoiseMakerAmount);
    }

    [Fact]
    public void Breach_AimedAtTheWall_PlacesTheChargeFacingOut_AndTheKeyAgainDetonatesIt()
    {
        var a = Start(amount: 1);
        a.Place(new Vec3(0f, 0f, 4.5f));
        a.Press(ChargeArena.BreachKey);

        var p = a.Player;
        Assert.False(p.rbfps!.canrotate);
        Assert.Equal(GadgetStates.BreachCharge, p.GadgetsAnim!.GetCurrentStateName(0));
        // The spot is 0.02 in front of the wall face, so z is 5.83.
        Assert.Equal(ChargeArena.WallFace - 0.02f, p.breachpos.Z, 3);
        // The charge appears between 0.6 and 0.7 seconds after the press; until then only the spot
        // is known and the view stays locked.
        a.Advance(0.6f);
        Assert.Empty(a.Live("BreachCharge"));
        a.Advance(0.1f);
        var charge = Assert.Single(a.Live("BreachCharge"));
        Assert.True(p.breachplaced);
        Assert.True(Vec3.Distance(charge.transform.forward, -Vec3.UnitZ) < 1e-4f);
        Assert.True(a.Audio.Played("BreachPlace"));

        a.Advance(0.7f);
        Assert.True(p.rbfps.canrotate);
        // The last charge: it was placed but only detonating spends it.
        Assert.Equal(1, p.Breach_Amount);
        // The second press clears breachplaced at once, but the count drops and the wall breaks
        // only during the 0.32 seconds that follow.
        a.Press(ChargeArena.BreachKey);
        Assert.False(p.breachplaced);
        Assert.Equal(GadgetStates.Detonate, p.GadgetsAnim.GetCurrentStateName(0));
        a.Advance(0.32f);
        Assert.Equal(0, p.Breach_Amount);
        Assert.Empty(a.Live("BreachCharge"));
        Assert.True(a.Wall("breach").IsFragmented);
        Assert.True(a.Audio.Played("BreachDetonate"));
    }

    /// <summary>
    /// Feet at 3.35 are 2.5 from the wall face, just out of reach, and at -20 nothing is near. In
    /// both cases the press must leave the hands, the view and the count untouched.
    /// </summary>
    [Theory]
    [InlineData(3.35f)]
    [InlineData(-20f)]
    public void Breach_WithNothingWithin2_DoesNothing(float feetZ)
    {
        var a = Start();
        a.Place(new Vec3(0f, 0f, feetZ));
        a.Press(ChargeArena.BreachKey);
        a.Advance(1f);

        var p = a.Player;
        Assert.False(p.IsAction || p.breachplaced);
        Assert.True(p.rbfps!.canrotate);
        Assert.Equal(3, p.Breach_Amount);
        Assert.Empty(a.Live("BreachCharge"));
    }

    [Fact]
    public void Breach_AimedStraightAtALevelFloor_LiesOnIt_TurnedByTheNudgeTowardsThePlayer()
    {
        var a = Start();
        // Looks almost straight down, where the floor's normal alone gives no sideways direction
        // for turning the charge.
        a.Place(new Vec3(-3f, 0f, -3f), yaw: 90f, pitch: -89.9f);
        a.Press(ChargeArena.BreachKey);
        a.Advance(0.7f);

        var charge = Assert.Single(a.Live("BreachCharge")).transform;
        // The same 0.02 gap as on a wall, here measured upwards from the floor.
        Assert.Equal(0.02f, charge.position.Y, 3);
        // Facing up, tipped a thousandth back towards the player (who faces +X), its face flat on the floor.
        var expected = Vec3.Normalize(Vec3.UnitY - Vec3.UnitX * 0.001f);
        Assert.True(Vec3.Distance(charge.forward, expected) < 1e-4f, $"forward {charge.forward}");
        // With forward pointing up, the charge lies flat only if its own up direction is level.
        Assert.InRange(charge.up.Y, -1e-3f, 1e-3f);
    }
}
