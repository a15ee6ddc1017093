using Nightbreach.Game.Weapons;

namespace Nightbreach.Game.Players;

/// <summary>
/// Makes the first-person gadget hands under the camera: two gloved hands resting out of view below
/// it, their animator, and the props of the player's own actions: the hook launcher in the right hand,
/// the night-vision goggles, the adrenaline injector. The gadgets add their own props to the hands.
/// </summary>
internal static class GadgetHandsBuilder
{
    public const string RightHand = "Right hand";
    public const string LeftHand = "Left hand";

    static readonly Rgba Glove = new(0.46f, 0.38f, 0.27f, 1f);
    static readonly Rgba Sleeve = new(0.2f, 0.24f, 0.27f, 1f);
    static readonly Rgba Gunmetal = new(0.16f, 0.17f, 0.18f, 1f);
    static readonly Rgba Olive = new(0.22f, 0.26f, 0.16f, 1f);
    static readonly Rgba Lens = new(0.1f, 0.35f, 0.18f, 1f);
    static readonly Rgba InjectorBody = new(0.85f, 0.85f, 0.8f, 1f);
    static readonly Rgba InjectorCap = new(0.95f, 0.45f, 0.05f, 1f);

    static readonly Vec3 RightRest = new(0.16f, -0.62f, 0.3f);
    static readonly Vec3 LeftRest = new(-0.16f, -0.62f, 0.3f);

    public static GadgetHandsParts Build(Transform camera, ModelKit kit)
    {
        var root = camera.gameObject.CreateChild("Gadget hands");
        var right = Hand(root, RightHand, RightRest, kit, 1f);
        Hand(root, LeftHand, LeftRest, kit, -1f);
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = GadgetHandsAnimations.Build(RightRest, LeftRest);

        var launcher = Launcher(right, kit);
        var goggles = Goggles(right, kit);
        var injector = Injector(right, kit);
        var hands = root.AddComponent<GadgetHands>();
        hands.props =
        [
            new GadgetProp(GadgetStates.Rappel, launcher),
            new GadgetProp(GadgetStates.NightVision, goggles),
            new GadgetProp(GadgetStates.NightVisionClose, goggles),
            new GadgetProp(GadgetStates.Adrenaline, injector),
        ];
        return new GadgetHandsParts(root, animator, [launcher, goggles, injector]);
    }

    static Transform Hand(GameObject root, string name, Vec3 rest, ModelKit kit, float side)
    {
        var hand = root.CreateChild(name).transform;
        hand.localPosition = rest;
        kit.Box(hand, "Glove", Vec3.Zero, new Vec3(0.055f, 0.06f, 0.085f), Glove);
        kit.Box(hand, "Thumb", new Vec3(-0.03f * side, 0.01f, 0.01f), new Vec3(0.02f, 0.022f, 0.05f), Glove, new Vec3(0f, 25f * side, 0f));
        kit.Limb(hand, "Forearm", new Vec3(0f, -0.01f, -0.04f), new Vec3(0.09f * side, -0.3f, -0.42f), 0.07f, Sleeve);
        return hand;
    }

    /// <summary>Where the launcher's muzzle is when the hand holds it up, in the camera's frame: the hook leaves from here.</summary>
    public static readonly Vec3 RaisedMuzzle = new(0.12f, -0.095f, 0.61f);

    // A stubby gas launcher, its hook's prongs showing at the muzzle.
    static GameObject Launcher(Transform hand, ModelKit kit)
    {
        var launcher = hand.gameObject.CreateChild("Hook launcher");
        launcher.transform.localPosition = new Vec3(0f, 0.05f, 0.02f);
        var t = launcher.transform;
        kit.Box(t, "Grip", new Vec3(0f, -0.04f, -0.01f), new Vec3(0.03f, 0.07f, 0.035f), Gunmetal, new Vec3(-15f, 0f, 0f));
        kit.Box(t, "Body", new Vec3(0f, 0.01f, 0.05f), new Vec3(0.045f, 0.05f, 0.16f), Olive);
        kit.Rod(t, "Barrel", new Vec3(0f, 0.015f, 0.16f), 0.04f, 0.08f, Gunmetal);
        kit.Rod(t, "Canister", new Vec3(0f, -0.025f, 0.07f), 0.03f, 0.09f, Gunmetal);
        for (var i = 0; i < 3; i++)
        {
            var a = i * MathF.Tau / 3f;
            var tip = new Vec3(0.028f * MathF.Cos(a), 0.015f + 0.028f * MathF.Sin(a), 0.22f);
            kit.Limb(t, "Prong", new Vec3(0f, 0.015f, 0.19f), tip, 0.008f, Gunmetal);
        }
        return launcher;
    }

    // Two tubes on a bridge, held by the mount: when the hand brings them to the eye they pass the near plane.
    static GameObject Goggles(Transform hand, ModelKit kit)
    {
        var goggles = hand.gameObject.CreateChild("Goggles");
        goggles.transform.localPosition = new Vec3(-0.01f, 0.05f, 0.03f);
        var t = goggles.transform;
        kit.Box(t, "Bridge", new Vec3(0f, 0.02f, -0.01f), new Vec3(0.1f, 0.025f, 0.035f), Olive);
        foreach (var x in new[] { -0.034f, 0.034f })
        {
            kit.Rod(t, "Tube", new Vec3(x, 0f, 0f), 0.038f, 0.06f, Olive);
            kit.Rod(t, "Lens", new Vec3(x, 0f, 0.031f), 0.03f, 0.004f, Lens);
        }
        return goggles;
    }

    // An auto-injector pen, orange cap at the needle end, held point down along the hand.
    static GameObject Injector(Transform hand, ModelKit kit)
    {
        var injector = hand.gameObject.CreateChild("Injector");
        injector.transform.localPosition = new Vec3(0f, 0.01f, 0.04f);
        var t = injector.transform;
        kit.Rod(t, "Pen", Vec3.Zero, 0.022f, 0.13f, InjectorBody);
        kit.Rod(t, "Cap", new Vec3(0f, 0f, 0.075f), 0.024f, 0.025f, InjectorCap);
        return injector;
    }
}
