using Nightbreach.Game.Weapons;

namespace Nightbreach.Game.Players;

/// <summary>
/// The player as the drone and the mini-camera see them: a figure in a blue-grey jacket, a coyote vest
/// and a tan cap (nothing like the soldiers' dark fatigues),
/// standing with a tablet held at the chest, under its own animator. It has no colliders: it is only
/// shown while the player looks through a gadget, and stands where the capsule does.
/// </summary>
internal static class ThirdPersonBuilder
{
    const float FeetBelowCentre = -1f;

    static readonly Rgba Jacket = new(0.36f, 0.45f, 0.56f, 1f);
    static readonly Rgba Trousers = new(0.2f, 0.22f, 0.24f, 1f);
    static readonly Rgba Vest = new(0.55f, 0.46f, 0.32f, 1f);
    static readonly Rgba Boots = new(0.08f, 0.07f, 0.06f, 1f);
    static readonly Rgba Skin = new(0.66f, 0.5f, 0.4f, 1f);
    static readonly Rgba Cap = new(0.72f, 0.6f, 0.38f, 1f);
    static readonly Rgba Gloves = new(0.1f, 0.1f, 0.1f, 1f);
    static readonly Rgba TabletCase = new(0.12f, 0.12f, 0.13f, 1f);
    static readonly Rgba Screen = new(0.45f, 0.85f, 0.95f, 1f);

    public static (GameObject Body, Animator Animator) Build(GameObject root, ModelKit kit)
    {
        var body = root.CreateChild("Third-person body");
        body.transform.localPosition = new Vec3(0f, FeetBelowCentre, 0f);
        var b = body.transform;
        foreach (var side in new[] { -1f, 1f })
        {
            kit.Box(b, "Leg", new Vec3(0.1f * side, 0.45f, 0f), new Vec3(0.15f, 0.8f, 0.17f), Trousers);
            kit.Box(b, "Boot", new Vec3(0.1f * side, 0.05f, 0.03f), new Vec3(0.15f, 0.1f, 0.26f), Boots);
        }

        var hips = Pivot(body, "Hips", new Vec3(0f, 0.9f, 0f));
        var spine = Pivot(hips, "Spine", Vec3.Zero);
        var s = spine.transform;
        kit.Box(s, "Torso", new Vec3(0f, 0.3f, 0f), new Vec3(0.42f, 0.58f, 0.24f), Jacket);
        kit.Box(s, "Vest", new Vec3(0f, 0.32f, 0.01f), new Vec3(0.44f, 0.4f, 0.27f), Vest);
        foreach (var side in new[] { -1f, 1f })
        {
            // Upper arm down the side, forearm forward to the tablet at the chest.
            kit.Limb(s, "Upper arm", new Vec3(0.25f * side, 0.54f, 0f), new Vec3(0.25f * side, 0.28f, 0.06f), 0.11f, Jacket);
            kit.Limb(s, "Forearm", new Vec3(0.25f * side, 0.28f, 0.06f), new Vec3(0.13f * side, 0.34f, 0.32f), 0.095f, Jacket);
            kit.Box(s, "Glove", new Vec3(0.12f * side, 0.35f, 0.34f), new Vec3(0.07f, 0.08f, 0.08f), Gloves);
        }
        kit.Box(s, "Tablet", new Vec3(0f, 0.38f, 0.35f), new Vec3(0.28f, 0.2f, 0.015f), TabletCase, new Vec3(-50f, 0f, 0f));
        kit.Mark(s, "Tablet screen", new Vec3(0f, 0.386f, 0.344f), new Vec3(0.24f, 0.16f, 0.004f), Screen).transform.localRotation = Rotation.Euler(-50f, 0f, 0f);

        var neck = Pivot(spine, "Neck", new Vec3(0f, 0.62f, 0f));
        var n = neck.transform;
        kit.Box(n, "Head", new Vec3(0f, 0.13f, 0.01f), new Vec3(0.2f, 0.24f, 0.22f), Skin);
        kit.Box(n, "Cap", new Vec3(0f, 0.25f, 0f), new Vec3(0.22f, 0.06f, 0.24f), Cap);
        kit.Box(n, "Peak", new Vec3(0f, 0.23f, 0.15f), new Vec3(0.2f, 0.02f, 0.1f), Cap);

        var animator = body.AddComponent<Animator>();
        animator.runtimeAnimatorController = ThirdPersonAnimations.Build();
        return (body, animator);
    }

    static GameObject Pivot(GameObject parent, string name, Vec3 at)
    {
        var pivot = parent.CreateChild(name);
        pivot.transform.localPosition = at;
        return pivot;
    }
}
