using Nightbreach.Game.Audio;
using Nightbreach.Game.Gadgets;
using Nightbreach.Game.Sensors;
using Nightbreach.Game.Weapons;

namespace Nightbreach.Game.Players;

/// <summary>The charges' parts: the flash sensor's watch for flashbangs, the charges in the hands and their sounds. They leave from the launch point the remote views' parts set.</summary>
internal static partial class PlayerBuilder
{
    static readonly Rgba Canister = new(0.2f, 0.22f, 0.2f, 1f);
    static readonly Rgba Steel = new(0.5f, 0.52f, 0.54f, 1f);
    static readonly Rgba Explosive = new(0.32f, 0.34f, 0.22f, 1f);
    static readonly Rgba Tape = new(0.12f, 0.12f, 0.13f, 1f);
    static readonly Rgba Clicker = new(0.18f, 0.18f, 0.2f, 1f);
    static readonly Rgba Button = new(0.85f, 0.1f, 0.06f, 1f);

    static void Charges(GameObject root, Player player, GadgetHandsParts hands, DetectObstruction flash, GameSounds sounds, ModelKit kit)
    {
        // The flash dazzles only when the flashbang itself is in the view ahead.
        flash.ObjectTagName = FlashbangTemplate.Tag;

        var right = hands.Root.transform.Find(GadgetHandsBuilder.RightHand)!;
        var charge = HeldCharge(right, kit);
        var slab = HeldSlab(right, kit);
        var detonator = HeldDetonator(right, kit);
        var shown = hands.Root.GetComponent<GadgetHands>()!;
        shown.props.Add(new GadgetProp(GadgetStates.FlashBang, charge));
        shown.props.Add(new GadgetProp(GadgetStates.BreachCharge, slab));
        shown.props.Add(new GadgetProp(GadgetStates.Detonate, detonator));
        player.GadgetsInAnimation = [.. player.GadgetsInAnimation, charge, slab, detonator];

        var foley = root.AddComponent<GadgetFoley>();
        foley.player = player;
        foley.hands = Source(root, sounds.World, 0.8f);
        // The ringing is in the player's own ears: it keeps to real time under slow motion.
        foley.ears = Source(root, null, 0.7f);
        foley.detonator = sounds.Get(SoundNames.BreachDetonate);
        foley.ringing = sounds.Get(SoundNames.FlashRing);
    }

    // A charge cupped in the throwing hand.
    static GameObject HeldCharge(Transform hand, ModelKit kit)
    {
        var held = hand.gameObject.CreateChild("Held charge");
        held.transform.localPosition = new Vec3(0f, 0.04f, 0.04f);
        kit.Rod(held.transform, "Body", Vec3.Zero, 0.05f, 0.1f, Canister);
        kit.Rod(held.transform, "Fuse", new Vec3(0f, 0f, 0.058f), 0.022f, 0.02f, Steel);
        return held;
    }

    // The breach charge held out flat between both hands, ready to press on.
    static GameObject HeldSlab(Transform hand, ModelKit kit)
    {
        var held = hand.gameObject.CreateChild("Held breach charge");
        held.transform.localPosition = new Vec3(-0.085f, 0.03f, 0.06f);
        kit.Box(held.transform, "Slab", Vec3.Zero, new Vec3(0.17f, 0.3f, 0.035f), Explosive, new Vec3(0f, 0f, 90f));
        foreach (var x in new[] { -0.09f, 0.09f })
            kit.Box(held.transform, "Tape", new Vec3(x, 0f, 0f), new Vec3(0.035f, 0.175f, 0.037f), Tape);
        return held;
    }

    // The clicker in the fist, its red button under the thumb.
    static GameObject HeldDetonator(Transform hand, ModelKit kit)
    {
        var held = hand.gameObject.CreateChild("Detonator");
        held.transform.localPosition = new Vec3(0f, 0.035f, 0.03f);
        kit.Box(held.transform, "Grip", Vec3.Zero, new Vec3(0.035f, 0.03f, 0.1f), Clicker);
        kit.Box(held.transform, "Button", new Vec3(0f, 0.018f, 0.03f), new Vec3(0.02f, 0.01f, 0.02f), Button);
        kit.Limb(held.transform, "Aerial", new Vec3(0.01f, 0.01f, 0.05f), new Vec3(0.012f, 0.02f, 0.12f), 0.005f, Tape);
        return held;
    }
}
