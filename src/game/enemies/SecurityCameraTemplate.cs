using Nightbreach.Game.Audio;
using Nightbreach.Game.Effects;
using Nightbreach.Game.Scenes;
using Nightbreach.Game.Sensors;
using Nightbreach.Game.Weapons;

namespace Nightbreach.Game.Enemies;

/// <summary>
/// Fills a trap slot with a security camera: a bracket from the wall, the pitched head (the shootable
/// box that carries the camera's behaviour), its red light that blinks with a tick, and the volume it
/// watches, a box reaching 15 m ahead of the lens and widening with the head's pitch.
/// </summary>
/// <remarks>
/// The slot's point is the head's pivot, a bracket's length off the wall behind it, and its rotation
/// is where the lens looks. The head sits on the default layer, so the camera's own line of sight
/// (cast against floors and walls) never stops at the camera.
/// </remarks>
internal sealed class SecurityCameraTemplate(ModelKit kit, MaterialCache materials, GameSounds sounds, Prefab explosion)
{
    public const string Tag = "EnemyCam";

    const float BracketLength = 0.3f;
    // A large outdoor housing, so the player can make a camera out across a hall.
    const float HousingScale = 1.4f;
    static readonly Vec3 ViewSize = new(9f, 5f, 15f);

    static readonly Rgba Housing = new(0.86f, 0.86f, 0.83f, 1f);
    static readonly Rgba Bracket = new(0.25f, 0.26f, 0.28f, 1f);
    static readonly Rgba Glass = new(0.03f, 0.04f, 0.06f, 1f);
    static readonly Rgba Rim = new(0.1f, 0.1f, 0.11f, 1f);
    static readonly Rgba Blink = new(1f, 0.12f, 0.08f, 1f);

    /// <summary>Builds the camera under <paramref name="slot"/>, whose pose is the head's.</summary>
    public EnemyCam Build(GameObject slot)
    {
        var forward = slot.transform.forward;
        var mount = slot.CreateChild("Security camera");
        mount.transform.rotation = Rotation.Euler(0f, float.RadiansToDegrees(MathF.Atan2(forward.X, forward.Z)), 0f);
        var m = mount.transform;
        kit.Box(m, "Wall plate", new Vec3(0f, 0.1f, -BracketLength), new Vec3(0.16f, 0.22f, 0.03f), Bracket);
        kit.Box(m, "Arm", new Vec3(0f, 0.14f, -BracketLength / 2f), new Vec3(0.045f, 0.045f, BracketLength), Bracket);
        kit.Box(m, "Stem", new Vec3(0f, 0.08f, 0f), new Vec3(0.04f, 0.13f, 0.04f), Bracket);

        var head = slot.CreateChild("Camera head");
        // Wired before it wakes, also when a camera is built into a running scene.
        head.SetActive(false);
        head.tag = Tag;
        head.layer = GameLayers.Default;
        var model = head.CreateChild("Housing model");
        model.transform.localScale = new Vec3(HousingScale);
        var h = model.transform;
        kit.Box(h, "Housing", new Vec3(0f, 0f, 0.06f), new Vec3(0.15f, 0.13f, 0.34f), Housing);
        kit.Box(h, "Sun hood", new Vec3(0f, 0.075f, 0.09f), new Vec3(0.19f, 0.02f, 0.38f), Housing);
        kit.Rod(h, "Lens rim", new Vec3(0f, -0.005f, 0.235f), 0.1f, 0.02f, Rim);
        kit.Rod(h, "Lens", new Vec3(0f, -0.005f, 0.24f), 0.075f, 0.02f, Glass);
        var collider = head.AddComponent<BoxCollider>();
        collider.center = new Vec3(0f, 0.01f, 0.07f) * HousingScale;
        collider.size = new Vec3(0.2f, 0.17f, 0.38f) * HousingScale;

        var cam = head.AddComponent<EnemyCam>();
        cam.detectplayer = View(head);
        cam.LightEffect = Light(model);
        cam.Explosion = explosion;
        var wreck = head.AddComponent<CameraWreck>();
        wreck.cam = cam;
        head.SetActive(true);
        return cam;
    }

    // The blink: a red lamp on the housing lighting the wall round it, with its tick.
    GameObject Light(GameObject housing)
    {
        var lamp = housing.CreateChild("Blink light");
        lamp.transform.localPosition = new Vec3(0.05f, 0.04f, 0.232f);
        var bulb = lamp.CreateChild("Bulb");
        bulb.transform.localScale = new Vec3(0.045f);
        var renderer = bulb.AddComponent<MeshRenderer>();
        renderer.mesh = Meshes.Sphere;
        renderer.material = materials.Unlit(Blink);
        renderer.castShadows = false;
        var light = lamp.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = Blink;
        light.intensity = 1.5f;
        light.range = 2.5f;
        // Every blink activates the lamp, and an enabled source that plays on awake plays again.
        var tick = lamp.AddComponent<AudioSource>();
        tick.clip = sounds.Get(SoundNames.CameraTick);
        tick.playOnAwake = true;
        tick.volume = 0.6f;
        tick.spatialBlend = 1f;
        tick.maxDistance = 14f;
        return lamp;
    }

    static DetectObstruction View(GameObject head)
    {
        var view = head.CreateChild("View");
        view.layer = GameLayers.Sensor;
        view.transform.localPosition = new Vec3(0f, 0f, ViewSize.Z / 2f + 0.3f);
        var volume = view.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = ViewSize;
        var sensor = view.AddComponent<DetectObstruction>();
        sensor.ObjectTagName = "Player";
        return sensor;
    }
}
