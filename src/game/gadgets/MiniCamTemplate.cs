using Nightbreach.Game.Audio;
using Nightbreach.Game.Effects;
using Nightbreach.Game.Scenes;
using Nightbreach.Game.Weapons;

namespace Nightbreach.Game.Gadgets;

/// <summary>
/// The mini-camera's template: a palm-sized puck with a lens at the front and a rubber pad at the back
/// that grips a wall, its own camera with the remote view's picture, and the small blast it goes out in.
/// </summary>
internal static class MiniCamTemplate
{
    public const string Tag = "Minicam";

    const float Mass = 0.2f;
    const float Drag = 0.3f;
    const float Radius = 0.045f;

    static readonly Rgba Casing = new(0.2f, 0.21f, 0.23f, 1f);
    static readonly Rgba Pad = new(0.05f, 0.05f, 0.05f, 1f);
    static readonly Rgba Glass = new(0.06f, 0.1f, 0.16f, 1f);
    static readonly Rgba Rim = new(0.6f, 0.62f, 0.64f, 1f);
    static readonly Rgba Recording = new(1f, 0.15f, 0.1f, 1f);
    static readonly Rgba Tint = new(1f, 0.93f, 0.8f, 1f);

    public static Prefab Build(MaterialCache materials, GameSounds sounds)
    {
        var kit = new ModelKit(materials, castShadows: true);
        var blast = SparkBurst.Create("Mini-camera blast", materials, sounds);
        return new Prefab("Mini-camera", root =>
        {
            root.tag = Tag;
            var rb = root.AddComponent<Rigidbody>();
            rb.mass = Mass;
            rb.drag = Drag;
            // It leaves the hand at 20 m/s: without this it could pass through a thin wall in one step.
            rb.collisionDetectionMode = CollisionDetectionMode.Continuous;
            root.AddComponent<SphereCollider>().radius = Radius;

            var t = root.transform;
            kit.Rod(t, "Casing", Vec3.Zero, 0.08f, 0.035f, Casing);
            kit.Rod(t, "Pad", new Vec3(0f, 0f, -0.024f), 0.07f, 0.012f, Pad);
            kit.Rod(t, "Lens rim", new Vec3(0f, 0f, 0.019f), 0.042f, 0.006f, Rim);
            kit.Rod(t, "Lens", new Vec3(0f, 0f, 0.023f), 0.03f, 0.004f, Glass);
            kit.Mark(t, "Recording light", new Vec3(0.026f, 0.02f, 0.019f), new Vec3(0.008f, 0.008f, 0.004f), Recording);

            var holder = root.CreateChild("Mini-camera view");
            holder.transform.localPosition = new Vec3(0f, 0f, 0.03f);
            var camera = holder.AddComponent<Camera>();
            camera.fieldOfView = 70f;
            camera.nearClipPlane = 0.03f;
            camera.farClipPlane = 300f;
            camera.depth = -1f;
            holder.AddComponent<RemoteViewEffect>().tint = Tint;

            var minicam = root.AddComponent<MiniCam>();
            minicam.Wall = GameLayers.WallsFloors;
            minicam.cam = camera;
            minicam.rb = rb;
            minicam.smallexplosion = blast;
        });
    }
}
