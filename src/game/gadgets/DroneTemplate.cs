using Nightbreach.Game.Audio;
using Nightbreach.Game.Effects;
using Nightbreach.Game.Scenes;
using Nightbreach.Game.Sensors;
using Nightbreach.Game.Weapons;

namespace Nightbreach.Game.Gadgets;

/// <summary>
/// The drone's template: a small quadcopter that skims the floor on its skids, four rotors on arms, a
/// camera pod at the nose with the remote view's picture, the two sensors that judge an obstacle ahead
/// (low enough to hop, or a wall), and its hum.
/// </summary>
/// <remarks>
/// The body only turns about the vertical, and its drag sets the top speed: each frame's push acts for
/// one 0.02 s step, so a second of full drive is an impulse of drone_speed × 0.01, and the drone drives
/// at about that over mass × drag, here 3.5 m/s, stopping within a third of a second.
/// </remarks>
internal static class DroneTemplate
{
    const float Mass = 1f;
    const float Drag = 3f;
    const float AngularDrag = 8f;
    const float DriveForce = 1050f;
    // The turn for a sweep of the mouse is about what the same sweep turns the player's own view.
    const float TurnTorque = 0.05f;

    static readonly Rgba Shell = new(0.16f, 0.17f, 0.19f, 1f);
    static readonly Rgba Trim = new(0.85f, 0.45f, 0.08f, 1f);
    static readonly Rgba Motor = new(0.35f, 0.36f, 0.38f, 1f);
    static readonly Rgba Blade = new(0.08f, 0.08f, 0.09f, 1f);
    static readonly Rgba Glass = new(0.05f, 0.08f, 0.12f, 1f);
    static readonly Rgba StatusLed = new(0.2f, 1f, 0.35f, 1f);

    static readonly Vec3[] RotorPlaces = [new(0.15f, 0.1f, 0.15f), new(-0.15f, 0.1f, 0.15f), new(-0.15f, 0.1f, -0.15f), new(0.15f, 0.1f, -0.15f)];

    public static Prefab Build(MaterialCache materials, GameSounds sounds)
    {
        var kit = new ModelKit(materials, castShadows: true);
        var hum = sounds.Get(SoundNames.DroneHum);
        return new Prefab("Drone", root =>
        {
            var rb = root.AddComponent<Rigidbody>();
            rb.mass = Mass;
            rb.drag = Drag;
            rb.angularDrag = AngularDrag;
            rb.constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
            rb.collisionDetectionMode = CollisionDetectionMode.Continuous;
            var hull = root.AddComponent<BoxCollider>();
            hull.center = new Vec3(0f, 0.07f, 0f);
            hull.size = new Vec3(0.44f, 0.14f, 0.46f);
            // The drive meets the drag alone: friction at the skids would slew it round as it drives.
            hull.friction = 0f;

            var t = root.transform;
            kit.Box(t, "Body", new Vec3(0f, 0.075f, 0f), new Vec3(0.16f, 0.07f, 0.26f), Shell);
            kit.Box(t, "Stripe", new Vec3(0f, 0.112f, 0f), new Vec3(0.05f, 0.004f, 0.24f), Trim);
            kit.Box(t, "Skid", new Vec3(0.07f, 0.012f, 0f), new Vec3(0.02f, 0.024f, 0.3f), Shell);
            kit.Box(t, "Skid", new Vec3(-0.07f, 0.012f, 0f), new Vec3(0.02f, 0.024f, 0.3f), Shell);
            kit.Box(t, "Camera pod", new Vec3(0f, 0.07f, 0.15f), new Vec3(0.07f, 0.055f, 0.05f), Shell);
            kit.Rod(t, "Lens", new Vec3(0f, 0.07f, 0.177f), 0.035f, 0.008f, Glass);
            kit.Mark(t, "Status light", new Vec3(0f, 0.1f, -0.132f), new Vec3(0.02f, 0.012f, 0.006f), StatusLed);
            var rotors = new Transform[RotorPlaces.Length];
            for (var i = 0; i < RotorPlaces.Length; i++) rotors[i] = Rotor(kit, t, RotorPlaces[i]);

            var camera = Camera(root);
            var drone = root.AddComponent<Drone>();
            drone.y_rotspeed = TurnTorque;
            drone.dronecam = camera;
            drone.drone_speed = DriveForce;
            drone.rb = rb;
            // Low ahead: a step, a sill, a kerb to hop. High ahead: a wall, which it must not climb.
            drone.wall = Sensor(root, "Obstacle ahead", new Vec3(0f, 0.13f, 0.32f), new Vec3(0.3f, 0.12f, 0.14f));
            drone.wallforward = Sensor(root, "Wall ahead", new Vec3(0f, 0.5f, 0.32f), new Vec3(0.3f, 0.3f, 0.14f));

            var source = root.AddComponent<AudioSource>();
            source.clip = hum;
            source.loop = true;
            source.playOnAwake = false;
            source.volume = 0.5f;
            source.spatialBlend = 1f;
            source.maxDistance = 25f;
            var spin = root.AddComponent<DroneRotors>();
            spin.drone = drone;
            spin.rotors = rotors;
            spin.hum = source;
        });
    }

    static Transform Rotor(ModelKit kit, Transform body, Vec3 place)
    {
        kit.Limb(body, "Arm", new Vec3(0f, 0.085f, 0f), place - new Vec3(0f, 0.02f, 0f), 0.022f, Shell);
        var motor = kit.Rod(body, "Motor", place - new Vec3(0f, 0.008f, 0f), 0.035f, 0.03f, Motor);
        motor.transform.localRotation = Quat.Identity;
        var rotor = body.gameObject.CreateChild("Rotor").transform;
        rotor.localPosition = place + new Vec3(0f, 0.012f, 0f);
        kit.Box(rotor, "Blade", Vec3.Zero, new Vec3(0.17f, 0.004f, 0.022f), Blade, new Vec3(0f, 0f, 6f));
        kit.Box(rotor, "Blade", Vec3.Zero, new Vec3(0.022f, 0.004f, 0.17f), Blade, new Vec3(-6f, 0f, 0f));
        return rotor;
    }

    static Camera Camera(GameObject root)
    {
        var holder = root.CreateChild("Drone camera");
        holder.transform.localPosition = new Vec3(0f, 0.1f, 0.19f);
        // A touch upwards, so the view from the floor takes in a standing soldier.
        holder.transform.localRotation = Rotation.Euler(-8f, 0f, 0f);
        var camera = holder.AddComponent<Camera>();
        camera.fieldOfView = 75f;
        camera.nearClipPlane = 0.03f;
        camera.farClipPlane = 300f;
        camera.depth = -1f;
        holder.AddComponent<RemoteViewEffect>();
        // Unused, the drone's camera draws nothing: it wakes only while the player flies the drone.
        holder.SetActive(false);
        return camera;
    }

    static DetectObstruction Sensor(GameObject root, string name, Vec3 center, Vec3 size)
    {
        var probe = root.CreateChild(name);
        probe.layer = GameLayers.Sensor;
        probe.transform.localPosition = center;
        var volume = probe.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = size;
        return probe.AddComponent<DetectObstruction>();
    }
}
