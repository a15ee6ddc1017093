using Nightbreach.Core.Scenes;
using Nightbreach.Game.Audio;
using Nightbreach.Game.Audio.Synthesis;
using Nightbreach.Game.Enemies;
using Nightbreach.Game.Hud;
using Nightbreach.Game.Scenes;
using Nightbreach.Game.Sensors;
using Nightbreach.Game.Weapons;

namespace Nightbreach.Game.Players;

/// <summary>
/// Makes the player object: the body (a capsule 2 high on a body that never tips over), the player and
/// controller components, the ground sensor at the feet, the camera rig (a lean pivot at eye height
/// carrying the main camera, the weapon sway and the gadget hands), the footsteps, the sensors that
/// follow the view, the moves' sensors and hook, and night vision. The map the manager activates puts
/// the player at its start.
/// </summary>
internal static partial class PlayerBuilder
{
    const float EyeHeight = 0.7f;
    const float CapsuleRadius = 0.4f;
    const float HearingRadius = 12f;
    const string EnemyTag = "EnemyCollider";

    public static PlayerParts Build(Scene scene, HudParts hud, GameSounds sounds, ModelKit kit)
    {
        var root = scene.CreateObject("Player");
        root.tag = "Player";
        root.layer = GameLayers.Player;
        var body = root.AddComponent<Rigidbody>();
        body.mass = 1f;
        body.freezeRotation = true;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.radius = CapsuleRadius;
        capsule.height = 2f;
        // The walking forces meet the body's drag alone; friction would make the walk stick on floors.
        capsule.friction = 0f;
        var player = root.AddComponent<Player>();
        var controller = root.AddComponent<RigidbodyFirstPersonController>();

        var feet = Sensor(root, "DetectGround", new Vec3(0f, -1f, 0f));
        Volume<BoxCollider>(feet).size = new Vec3(0.5f, 0.2f, 0.5f);

        var pivot = root.CreateChild("Head");
        pivot.layer = GameLayers.Player;
        pivot.transform.localPosition = new Vec3(0f, EyeHeight, 0f);
        var lean = pivot.AddComponent<Animator>();
        lean.runtimeAnimatorController = LeanCameraAnimations.Build();
        var (camera, shaker, nightVision, occlusion) = MainCamera(pivot);
        var hands = GadgetHandsBuilder.Build(camera.transform, kit);

        var weapons = camera.gameObject.CreateChild("Weapons");
        var sway = weapons.AddComponent<WDragRotation>();
        sway.mouseamount = 0.002f;
        sway.amount = 0.004f;
        sway.amountZ = 0.004f;
        sway.Smooth = 6f;

        var hearing = FollowingSensor(scene, "Hearing", root.transform);
        // Enemies' root colliders carry this tag (as their limbs do, which the gun passes over).
        hearing.ObjectTagName = EnemyTag;
        Volume<SphereCollider>(hearing).radius = HearingRadius;
        var flash = FollowingSensor(scene, "Flash sensor", camera.transform);
        // A volume ahead of the eyes: what is in it can dazzle the player.
        var flashVolume = Volume<BoxCollider>(flash);
        flashVolume.size = new Vec3(10f, 7f, 14f);
        flashVolume.center = new Vec3(0f, 0f, 7.6f);

        player.dragAir = 0.5f;
        player.dragGround = 5f;
        player.cam = camera;
        player.WallsFloors = GameLayers.WallsFloors;
        player.footstepAudio = Footsteps(root, sounds);
        player.hpText = hud.Health;
        player.DeathVignette = hud.DeathVignette;
        player.gravityForce = 4f;
        player.LeanCamera = lean;
        player.cc = capsule;
        player.canvasAnims = hud.Animator;
        player.damageDirections = hud.DamageDirections;
        hud.DamageDirections.view = camera.transform;
        player.flash_detect = flash;
        player.edge = occlusion;
        // No resolution of its own: the graphics level (or the player's render resolution) chose it.
        player.currentsetting = 0;

        controller.cam = camera.transform;
        controller.DetectGround = feet;
        controller.player = player;

        Traversal(root, player, camera.transform, kit);
        Abilities(player, hands, hud.Screens, nightVision, camera);
        Foley(root, player, sounds);
        RemoteViews(root, player, camera.transform, hands, kit);
        Charges(root, player, hands, flash, sounds, kit);
        return new PlayerParts(player, controller, camera, shaker, hearing, weapons.transform);
    }

    static (Camera, CameraShaker, PostProcessing, AmbientOcclusion) MainCamera(GameObject pivot)
    {
        var obj = pivot.CreateChild("Main Camera");
        obj.tag = Camera.MainCameraTag;
        var camera = obj.AddComponent<Camera>();
        camera.fieldOfView = 60f;
        // The gun is held a hand's breadth from the eye.
        camera.nearClipPlane = 0.02f;
        camera.farClipPlane = 400f;
        var shaker = obj.AddComponent<CameraShaker>();
        // A shot should turn the view, not jolt the eye sideways.
        shaker.defaultPosInfluence = new Vec3(0.03f);
        shaker.defaultRotInfluence = new Vec3(1f);
        // Night vision's tint and glow: a breath of green over the intensifier's picture, lamps flaring.
        var nightVision = obj.AddComponent<PostProcessing>();
        nightVision.colorize = new Color32(40, 255, 90, 20);
        nightVision.bloomIntensity = 1.1f;
        nightVision.bloomThreshold = 0.7f;
        var occlusion = obj.AddComponent<AmbientOcclusion>();
        obj.AddComponent<ScopeLens>().enabled = false;
        obj.AddComponent<AudioListener>();
        return (camera, shaker, nightVision, occlusion);
    }

    static DetectObstruction Sensor(GameObject parent, string name, Vec3 at)
    {
        var obj = parent.CreateChild(name);
        obj.layer = GameLayers.Player;
        obj.transform.localPosition = at;
        return obj.AddComponent<DetectObstruction>();
    }

    static T Volume<T>(DetectObstruction sensor) where T : Collider, new()
    {
        var volume = sensor.gameObject.AddComponent<T>();
        volume.isTrigger = true;
        return volume;
    }

    static DetectObstruction FollowingSensor(Scene scene, string name, Transform target)
    {
        var obj = scene.CreateObject(name);
        obj.layer = GameLayers.Sensor;
        obj.AddComponent<SensorMount>().target = target;
        return obj.AddComponent<DetectObstruction>();
    }

    static SoundManager Footsteps(GameObject root, GameSounds sounds)
    {
        var obj = root.CreateChild("Footsteps");
        obj.transform.localPosition = new Vec3(0f, -0.9f, 0f);
        var source = obj.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.outputAudioMixerGroup = sounds.World;
        source.volume = 0.55f;
        // The player's steps are heard by enemies close by (the emitter's noise range).
        obj.AddComponent<SoundCamshakeRadius>();
        var steps = obj.AddComponent<SoundManager>();
        var surface = obj.AddComponent<FootstepSurface>();
        surface.steps = steps;
        surface.feet = obj.transform;
        surface.floors = GameLayers.WallsFloors;
        surface.concrete = Clips(sounds, SoundNames.ConcreteSteps);
        surface.metal = Clips(sounds, SoundNames.MetalSteps);
        steps.clips = surface.concrete;
        return steps;
    }

    static AudioClip[] Clips(GameSounds sounds, IReadOnlyList<string> names) => names.Select(sounds.Get).ToArray();
}
