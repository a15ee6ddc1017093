/*
 * Lays out the boxes, rods and marks of each gun kind in the model's frame, with +Z forward and
 * the line of sight at height 0. Build calls exactly one of these methods on a fresh builder and
 * then reads Muzzle, so each must set Muzzle before it returns. Lengths multiplied by L stretch
 * with the gun's look, and parts further forward are placed from the ends of those behind them, so
 * a changed length carries through to the muzzle. Parts named by the Slide, Magazine and Pump
 * constants are the ones the animations move, so those names must stay on them.
 */
namespace Nightbreach.Game.Weapons;

internal sealed partial class GunModel
{
    // Each long gun hangs its receiver some way below the line of sight (top at h), as a raised rear
    // sight or a scope holds the eye above it, and drops its stock below the cheek; aimed, the
    // receiver then stays in the lower part of the view and the stock out of it.

    void Pistol()
    {
        var slideLength = 0.19f * L;
        kit.Box(model, Slide, new Vec3(0f, -0.023f, 0.06f * L), new Vec3(0.03f, 0.03f, slideLength), Steel);
        kit.Box(model, "Frame", new Vec3(0f, -0.047f, 0.055f * L), new Vec3(0.027f, 0.02f, 0.17f * L), look.Furniture);
        Grip(new Vec3(0f, -0.095f, -0.012f), 0.095f, 12f);
        Hands(new Vec3(0f, -0.09f, -0.014f), new Vec3(-0.026f, -0.1f, -0.004f));
        // Only the foot of the magazine is modelled: it spans -0.153 to -0.139, just under the
        // grip, which hides the rest.
        kit.Box(model, Magazine, new Vec3(0f, -0.146f, -0.022f), new Vec3(0.024f, 0.014f, 0.04f), DarkSteel);
        TriggerGuard(-0.064f, 0.032f);
        // The slide's front face, 0.06 + 0.095 = 0.155 at length 1; barrel, front sight and muzzle
        // are all measured from it.
        var tip = 0.06f * L + slideLength / 2f;
        kit.Rod(model, "Barrel", new Vec3(0f, -0.02f, tip + 0.004f), 0.012f, 0.012f, DarkSteel);
        // The slide's top lies at -0.023 + 0.015 = -0.008, so sights 0.008 tall centred at -0.004
        // stand on it and reach height 0.
        foreach (var side in new[] { -1f, 1f })
            kit.Box(model, "Rear sight", new Vec3(side * 0.0065f, -0.004f, -0.025f), new Vec3(0.006f, 0.008f, 0.006f), DarkSteel);
        kit.Box(model, "Front sight", new Vec3(0f, -0.004f, tip - 0.01f), new Vec3(0.003f, 0.008f, 0.005f), DarkSteel);
        // The front sight's rear face is at tip - 0.0125; centring the dot 0.0001 behind that
        // leaves it proud of the face, towards the eye, instead of buried in the post.
        kit.Mark(model, "Front sight dot", new Vec3(0f, -0.0012f, tip - 0.0126f), new Vec3(0.0024f, 0.0024f, 0.0004f), SightDot);
        Muzzle = new Vec3(0f, -0.02f, tip + 0.012f);
    }

    void Smg()
    {
        // The rail adds 0.006 to this, so its top is at -0.012 and the rear sight standing there
        // is 0.012 tall.
        const float h = -0.018f;
        var length = 0.28f * L;
        kit.Box(model, "Receiver", new Vec3(0f, h - 0.025f, 0.03f), new Vec3(0.044f, 0.05f, length), Steel);
        kit.Box(model, "Rail", new Vec3(0f, h + 0.003f, 0.03f), new Vec3(0.02f, 0.006f, length * 0.9f), DarkSteel);
        // The receiver's front face, 0.17 at length 1. The barrel keeps its 0.08 whatever the
        // length, but moves with this face.
        var front = 0.03f + length / 2f;
        kit.Rod(model, "Barrel", new Vec3(0f, h - 0.023f, front + 0.04f), 0.016f, 0.08f, DarkSteel);
        Grip(new Vec3(0f, h - 0.075f, -0.05f), 0.085f, 12f);
        Hands(new Vec3(0f, h - 0.07f, -0.052f), new Vec3(0f, h - 0.052f, front - 0.03f));
        TriggerGuard(h - 0.05f, -0.015f);
        kit.Box(model, Magazine, new Vec3(0f, h - 0.1f, 0.06f), new Vec3(0.026f, 0.13f, 0.038f), DarkSteel);
        kit.Box(model, "Stock", new Vec3(0f, h - 0.06f, -0.2f), new Vec3(0.018f, 0.045f, 0.18f), look.Furniture);
        IronSights(-0.07f, h + 0.006f, front - 0.01f, h + 0.006f);
        Muzzle = new Vec3(0f, h - 0.023f, front + 0.08f);
    }

    void Rifle()
    {
        // A scope tube reaches 0.023 below the line of sight. With h at -0.036 the rail's top is
        // at -0.03, leaving 0.007 for the mounts; at -0.021 the rail would top out at -0.015,
        // inside the tube.
        var h = look.Scope ? -0.036f : -0.021f;
        var length = 0.32f * L;
        kit.Box(model, "Receiver", new Vec3(0f, h - 0.029f, 0f), new Vec3(0.05f, 0.058f, length), Steel);
        kit.Box(model, "Rail", new Vec3(0f, h + 0.003f, 0f), new Vec3(0.022f, 0.006f, length * 0.9f), DarkSteel);
        var guard = 0.22f * L;
        var guardCenter = length / 2f + guard / 2f;
        kit.Box(model, "Handguard", new Vec3(0f, h - 0.029f, guardCenter), new Vec3(0.054f, 0.054f, guard), look.Furniture);
        var barrel = 0.2f * L;
        // Receiver, handguard and barrel follow end to end: at length 1 they meet at 0.16 and
        // 0.38, and the barrel ends at 0.58, where the muzzle is set.
        var barrelCenter = length / 2f + guard + barrel / 2f;
        kit.Rod(model, "Barrel", new Vec3(0f, h - 0.027f, barrelCenter), 0.016f, barrel, DarkSteel);
        kit.Box(model, "Stock", new Vec3(0f, h - 0.08f, -length / 2f - 0.11f), new Vec3(0.044f, 0.085f, 0.22f), look.Furniture);
        Grip(new Vec3(0f, h - 0.088f, -0.08f * L), 0.09f, 15f);
        Hands(new Vec3(0f, h - 0.08f, -0.08f * L), new Vec3(0f, h - 0.06f, guardCenter));
        TriggerGuard(h - 0.06f, -0.035f);
        // Either shape goes by the same name, so one reload animation serves both, and either
        // reaches up into the receiver, whose underside is at h - 0.058.
        if (look.CurvedMagazine)
            kit.Box(model, Magazine, new Vec3(0f, h - 0.11f, 0.07f * L), new Vec3(0.028f, 0.15f, 0.06f), DarkSteel, new Vec3(-14f, 0f, 0f));
        else
            kit.Box(model, Magazine, new Vec3(0f, h - 0.095f, 0.07f * L), new Vec3(0.03f, 0.11f, 0.07f), DarkSteel);
        if (look.Scope) Scope(-0.1f, 0.24f, h + 0.006f);
        else IronSights(-0.07f, h + 0.006f, length / 2f + guard - 0.01f, h);
        Muzzle = new Vec3(0f, h - 0.027f, barrelCenter + barrel / 2f);
    }

    void MachineGun()
    {
        const float h = -0.026f;
        var length = 0.4f * L;
        kit.Box(model, "Receiver", new Vec3(0f, h - 0.037f, 0.01f), new Vec3(0.064f, 0.074f, length), Steel);
        kit.Box(model, "Feed cover", new Vec3(0f, h + 0.003f, 0.02f), new Vec3(0.05f, 0.006f, length * 0.5f), DarkSteel);
        var barrel = 0.34f * L;
        var barrelCenter = 0.01f + length / 2f + barrel / 2f;
        // Covers the barrel from the receiver's face over 70% of its length, leaving the last 30%
        // bare.
        kit.Box(model, "Heat shield", new Vec3(0f, h - 0.027f, barrelCenter - barrel * 0.15f), new Vec3(0.034f, 0.034f, barrel * 0.7f), look.Furniture);
        kit.Rod(model, "Barrel", new Vec3(0f, h - 0.027f, barrelCenter), 0.02f, barrel, DarkSteel);
        // The legs are folded: rods along the barrel, centred on the front end of the heat shield.
        foreach (var side in new[] { -1f, 1f })
            kit.Rod(model, "Bipod leg", new Vec3(side * 0.012f, h - 0.051f, barrelCenter + barrel * 0.2f), 0.008f, 0.2f, DarkSteel);
        kit.Box(model, "Stock", new Vec3(0f, h - 0.08f, -length / 2f - 0.12f), new Vec3(0.05f, 0.09f, 0.24f), look.Furniture);
        Grip(new Vec3(0f, h - 0.109f, -0.1f * L), 0.09f, 15f);
        Hands(new Vec3(0f, h - 0.101f, -0.1f * L), new Vec3(0f, h - 0.054f, barrelCenter - barrel * 0.3f));
        TriggerGuard(h - 0.079f, -0.06f);
        // The ammunition box takes the magazine's name, so the reload animations move it too.
        kit.Box(model, Magazine, new Vec3(-0.01f, h - 0.119f, 0.05f), new Vec3(0.075f, 0.1f, 0.11f), Olive);
        // The front sight stands on the heat shield, whose top is h - 0.027 + 0.017 = h - 0.01,
        // hence a lower base than the rear one on the feed cover.
        IronSights(-0.08f, h + 0.006f, barrelCenter - barrel * 0.1f, h - 0.01f);
        Muzzle = new Vec3(0f, h - 0.027f, barrelCenter + barrel / 2f);
    }

    void Sniper()
    {
        // Fixed at the scoped rifle's height, as this kind mounts a scope whatever look.Scope
        // says.
        const float h = -0.036f;
        var length = 0.3f * L;
        kit.Box(model, "Receiver", new Vec3(0f, h - 0.025f, 0f), new Vec3(0.046f, 0.05f, length), Steel);
        kit.Box(model, "Rail", new Vec3(0f, h + 0.003f, 0f), new Vec3(0.022f, 0.006f, length), DarkSteel);
        kit.Box(model, "Forend", new Vec3(0f, h - 0.04f, length / 2f + 0.12f), new Vec3(0.05f, 0.05f, 0.24f), look.Furniture);
        var barrel = 0.46f * L;
        var barrelCenter = length / 2f + barrel / 2f;
        kit.Rod(model, "Barrel", new Vec3(0f, h - 0.022f, barrelCenter), 0.018f, barrel, DarkSteel);
        kit.Rod(model, "Muzzle brake", new Vec3(0f, h - 0.022f, barrelCenter + barrel / 2f + 0.025f), 0.03f, 0.05f, DarkSteel);
        kit.Box(model, "Bolt handle", new Vec3(0.035f, h - 0.025f, -0.06f), new Vec3(0.04f, 0.01f, 0.01f), DarkSteel);
        kit.Box(model, "Stock", new Vec3(0f, h - 0.085f, -length / 2f - 0.13f), new Vec3(0.046f, 0.1f, 0.26f), look.Furniture);
        Grip(new Vec3(0f, h - 0.085f, -0.09f), 0.08f, 18f);
        Hands(new Vec3(0f, h - 0.08f, -0.09f), new Vec3(0f, h - 0.075f, length / 2f + 0.12f));
        TriggerGuard(h - 0.06f, -0.045f);
        kit.Box(model, Magazine, new Vec3(0f, h - 0.068f, 0.05f), new Vec3(0.03f, 0.05f, 0.07f), DarkSteel);
        Scope(-0.11f, 0.26f, h + 0.006f);
        // The brake adds 0.05 beyond the barrel's end, so the muzzle lies at its front: 0.61 +
        // 0.05 = 0.66 at length 1.
        Muzzle = new Vec3(0f, h - 0.022f, barrelCenter + barrel / 2f + 0.05f);
    }

    void Shotgun()
    {
        var length = 0.2f * L;
        kit.Box(model, "Receiver", new Vec3(0f, -0.04f, 0f), new Vec3(0.05f, 0.058f, length), Steel);
        var barrel = 0.52f * L;
        // The barrel is set back 0.02 so that its rear end sits inside the receiver.
        var barrelCenter = length / 2f + barrel / 2f - 0.02f;
        kit.Rod(model, "Barrel", new Vec3(0f, -0.026f, barrelCenter), 0.022f, barrel, DarkSteel);
        // Starts level with the barrel's rear end and stops 24% of the barrel's length short of
        // the muzzle.
        kit.Rod(model, "Tube", new Vec3(0f, -0.052f, barrelCenter - barrel * 0.12f), 0.018f, barrel * 0.76f, DarkSteel);
        // An empty group rather than a scaled box: the hand and forearm hung on it would otherwise
        // take on the box's scale. Moving the group carries grip, hand and forearm together.
        var pump = model.gameObject.CreateChild(Pump).transform;
        pump.localPosition = new Vec3(0f, -0.055f, length / 2f + 0.1f);
        kit.Box(pump, "Pump grip", Vec3.Zero, new Vec3(0.046f, 0.04f, 0.14f), look.Furniture);
        kit.Box(model, "Stock", new Vec3(0f, -0.1f, -length / 2f - 0.14f), new Vec3(0.044f, 0.09f, 0.28f), look.Furniture, new Vec3(-8f, 0f, 0f));
        TriggerGuard(-0.078f, -0.02f);
        kit.Box(model, "Grip", new Vec3(0f, -0.1f, -0.075f), new Vec3(0.032f, 0.07f, 0.05f), look.Furniture, new Vec3(30f, 0f, 0f));
        // The support point is given in the model's frame and Hands subtracts the pump's offset
        // from it, so the pump must be in place before this call.
        Hands(new Vec3(0f, -0.095f, -0.078f), pump.localPosition + new Vec3(0f, -0.028f, 0f), pump);
        // The notch tops out at -0.011 and the bead at -0.009, so both stay just under the line of
        // sight.
        kit.Box(model, "Rear notch", new Vec3(0f, -0.014f, -0.05f), new Vec3(0.02f, 0.006f, 0.01f), DarkSteel);
        kit.Mark(model, "Bead", new Vec3(0f, -0.0115f, barrelCenter + barrel / 2f - 0.01f), new Vec3(0.005f, 0.005f, 0.005f), SightDot);
        Muzzle = new Vec3(0f, -0.026f, barrelCenter + barrel / 2f);
    }
}
