using Nightbreach.Game.Weapons;

namespace Nightbreach.Game.Players;

/// <summary>
/// The drone's and the mini-camera's parts on the player: where each leaves the hands, the drone and
/// the tablet the hands hold, and the third-person body the gadgets' cameras see.
/// </summary>
internal static partial class PlayerBuilder
{
    // Low and ahead: the drone is tossed from the chest towards the floor in front.
    static readonly Vec3 DroneLaunchPoint = new(0f, -0.35f, 0.75f);
    // Ahead of the eyes and a little right and down, where the throwing hand lets go: clear of the body.
    static readonly Vec3 ThrowLaunchPoint = new(0.12f, -0.08f, 0.6f);

    static readonly Rgba DroneShell = new(0.16f, 0.17f, 0.19f, 1f);
    static readonly Rgba DroneTrim = new(0.85f, 0.45f, 0.08f, 1f);
    static readonly Rgba TabletCase = new(0.12f, 0.12f, 0.13f, 1f);
    static readonly Rgba TabletScreen = new(0.45f, 0.85f, 0.95f, 1f);

    static void RemoteViews(GameObject root, Player player, Transform camera, GadgetHandsParts hands, ModelKit kit)
    {
        player.dronelaunch = Point(camera, "Drone launch point", DroneLaunchPoint);
        player.flashbanglaunch = Point(camera, "Launch point", ThrowLaunchPoint);

        var right = hands.Root.transform.Find(GadgetHandsBuilder.RightHand)!;
        var drone = HeldDrone(right, kit);
        var tablet = HeldTablet(right, kit);
        var shown = hands.Root.GetComponent<GadgetHands>()!;
        shown.props.Add(new GadgetProp(GadgetStates.ThrowDrone, drone));
        shown.props.Add(new GadgetProp(GadgetStates.OpenTablet, tablet));
        shown.props.Add(new GadgetProp(GadgetStates.CloseTablet, tablet));
        player.GadgetsInAnimation = [.. player.GadgetsInAnimation, drone, tablet];

        var (body, animator) = ThirdPersonBuilder.Build(root, kit.Shadowed());
        player.thirdperson_GFX = body;
        player.thirdperson_Anim = animator;
    }

    static GameObject Point(Transform camera, string name, Vec3 at)
    {
        var point = camera.gameObject.CreateChild(name);
        point.transform.localPosition = at;
        return point;
    }

    // The drone carried between both hands, nose forward, rotors still.
    static GameObject HeldDrone(Transform hand, ModelKit kit)
    {
        var held = hand.gameObject.CreateChild("Held drone");
        held.transform.localPosition = new Vec3(-0.1f, -0.03f, 0.1f);
        // A little under its true size: held this close it would fill the view.
        held.transform.localScale = new Vec3(0.75f);
        var t = held.transform;
        kit.Box(t, "Body", Vec3.Zero, new Vec3(0.16f, 0.07f, 0.26f), DroneShell);
        kit.Box(t, "Stripe", new Vec3(0f, 0.037f, 0f), new Vec3(0.05f, 0.004f, 0.24f), DroneTrim);
        foreach (var x in new[] { -0.15f, 0.15f })
            foreach (var z in new[] { -0.15f, 0.15f })
            {
                kit.Limb(t, "Arm", Vec3.Zero, new Vec3(x, 0.01f, z), 0.022f, DroneShell);
                kit.Box(t, "Blade", new Vec3(x, 0.04f, z), new Vec3(0.17f, 0.004f, 0.022f), DroneShell, new Vec3(0f, 45f, 0f));
            }
        return held;
    }

    // The tablet held up in both hands, screen towards the eyes.
    static GameObject HeldTablet(Transform hand, ModelKit kit)
    {
        var held = hand.gameObject.CreateChild("Tablet");
        held.transform.localPosition = new Vec3(-0.14f, 0.06f, 0.05f);
        held.transform.localRotation = Rotation.Euler(-25f, 0f, 0f);
        kit.Box(held.transform, "Case", Vec3.Zero, new Vec3(0.3f, 0.2f, 0.012f), TabletCase);
        kit.Mark(held.transform, "Screen", new Vec3(0f, 0f, -0.007f), new Vec3(0.26f, 0.165f, 0.002f), TabletScreen);
        return held;
    }
}
