/*
 * Builds the scene that the player and controller tests run in, and exposes its parts for them to
 * change and inspect. The constructor stores the look sensitivities, loads floor, wall, sounds and
 * player, then runs one frame so that start-up code has finished before a test reads anything.
 * BuildPlayer creates the objects and connects them by hand; small helpers supply silent clips and
 * animator controllers with just the states needed. State names, layer order and clip names are
 * relied on by the tests, so changing them here changes what the tests see.
 */
using Nightbreach.Core.Animation;
using Nightbreach.Core.Audio;
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Maths;
using Nightbreach.Core.Objects;
using Nightbreach.Core.Physics;
using Nightbreach.Core.Rendering;
using Nightbreach.Game.Audio;
using Nightbreach.Game.Enemies;
using Nightbreach.Game.Players;
using Nightbreach.Game.Sensors;
using Nightbreach.Game.Weapons;

namespace Nightbreach.Game.Tests.Players;

/// <summary>
/// A small arena for the player's tests: a floor, a wall ahead, and the player with its body,
/// capsule, ground sensor, camera and one gun, stepped headless at 60 frames a second.
/// </summary>
public sealed class PlayerRig
{
    /// <summary>
    /// Given to the body and its ground sensor, and taken out of the gun's target layers so that
    /// shots pass through the shooter.
    /// </summary>
    public const int PlayerLayer = 8;
    /// <summary>
    /// Measured to the wall's centre: it is 0.5 thick, so its near face stands at 9.75.
    /// </summary>
    public const float WallDistance = 10f;

    /// <summary>The gun's walk speed: with mass 1 and ground drag 5 it walks at about 3 m/s.</summary>
    public const float WalkSpeed = 200f;

    public HeadlessHost Host { get; }
    /// <summary>
    /// BuildPlayer fills this and the properties below while the scene loads, so they are set once
    /// the constructor returns.
    /// </summary>
    public Player Player { get; private set; } = null!;
    public RigidbodyFirstPersonController Controller { get; private set; } = null!;
    public Rigidbody Body { get; private set; } = null!;
    public Transform Camera { get; private set; } = null!;
    public GunScript Gun { get; private set; } = null!;
    public Animator GunAnimator { get; private set; } = null!;
    public Animator HudAnimator { get; private set; } = null!;
    public Animator LeanAnimator { get; private set; } = null!;
    public GameObject DeathVignette { get; private set; } = null!;
    public DetectObstruction FlashSensor { get; private set; } = null!;

    /// <summary>
    /// The cast relies on the headless host using a recording backend; any other backend would
    /// throw here.
    /// </summary>
    public AudioRecorder Audio => (AudioRecorder)Host.Host.Audio.Backend;

    /// <param name="shotgun">Give the player a shotgun instead of a magazine gun.</param>
    /// <param name="configureGun">Adjusts the gun's stats before it awakens.</param>
    /// <param name="sensitivityX">The stored horizontal look sensitivity.</param>
    public PlayerRig(bool shotgun = false, Action<GunScript>? configureGun = null, int seed = 3, float sensitivityX = 3f)
    {
        Host = new HeadlessHost(seed);
        // Stored before the scene loads, so the controller finds them when it starts.
        Host.Host.Prefs.SetFloat("SensX", sensitivityX);
        Host.Host.Prefs.SetFloat("SensY", 3f);
        Host.Load(scene =>
        {
            var floor = scene.CreateObject("Floor");
            floor.tag = "Wall";
            // The box is 1 high, so this centre puts the walking surface at Y = 0.
            floor.transform.position = new Vec3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>().size = new Vec3(60f, 1f, 60f);

            var wall = scene.CreateObject("Wall");
            wall.tag = "Wall";
            // Half of the 4 height, so the wall stands on the floor.
            wall.transform.position = new Vec3(0f, 2f, WallDistance);
            wall.AddComponent<BoxCollider>().size = new Vec3(40f, 4f, 0.5f);

            var catalogue = scene.CreateObject("Audio").AddComponent<AudioManager>();
            // These names must match the gun's ReloadSound and ReloadNoAmmoLeftSound set in
            // BuildPlayer.
            catalogue.sounds = new[]
            {
                new Sound { name = "Reload", clip = TestClip("reload") },
                new Sound { name = "ReloadEmpty", clip = TestClip("reload-empty") },
            };

            BuildPlayer(scene, shotgun, configureGun);
        });
        // The first frame lets the player take up its gun, walk speed and clock settings, which
        // tests assert right after construction.
        Host.Step();
    }

    /// <summary>
    /// Creates the body first, then sensors, camera rig and HUD, then connects them, and adds the
    /// gun last because it needs the camera and shaker. Everything is set during loading, before
    /// the first frame.
    /// </summary>
    void BuildPlayer(Nightbreach.Core.Scenes.Scene scene, bool shotgun, Action<GunScript>? configureGun)
    {
        var root = scene.CreateObject("Player");
        root.tag = "Player";
        root.layer = PlayerLayer;
        // Half the capsule's height of 2, so the player starts with its feet on the floor.
        root.transform.position = new Vec3(0f, 1f, 0f);
        Body = root.AddComponent<Rigidbody>();
        Body.mass = 1f;
        // Keeps physics from tipping the capsule over; yaw comes from the controller.
        Body.freezeRotation = true;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.radius = 0.4f;
        capsule.height = 2f;
        // Without friction, ground drag alone limits the walking speed, which keeps it
        // predictable.
        capsule.friction = 0f;
        Player = root.AddComponent<Player>();
        Controller = root.AddComponent<RigidbodyFirstPersonController>();

        var ground = root.CreateChild("Ground");
        ground.layer = PlayerLayer;
        // Centred at the feet and 0.2 high, the trigger reaches 0.1 above and 0.1 below the
        // floor's surface.
        ground.transform.localPosition = new Vec3(0f, -1f, 0f);
        var groundVolume = ground.AddComponent<BoxCollider>();
        groundVolume.isTrigger = true;
        groundVolume.size = new Vec3(0.5f, 0.2f, 0.5f);
        var groundSensor = ground.AddComponent<DetectObstruction>();

        var flash = root.CreateChild("FlashSensor");
        // Left without a collider, so tests decide what it sees by setting Obstruction.
        FlashSensor = flash.AddComponent<DetectObstruction>();

        // The rig sits between body and camera: lean and death play on its animator, while the
        // look pitch stays on the camera's own local rotation.
        var rig = root.CreateChild("LeanRig");
        LeanAnimator = rig.AddComponent<Animator>();
        // The camera rig's contract: the "Lean" float (the player damps it every frame) and "Die".
        var lean = OneLayer("Lean", "Idle", layer => layer.Hold("Die", 0.5f));
        lean.AddFloat("Lean");
        LeanAnimator.runtimeAnimatorController = lean;
        var cameraObject = rig.CreateChild("Camera");
        cameraObject.tag = "MainCamera";
        cameraObject.transform.localPosition = new Vec3(0f, 0.7f, 0f);
        var camera = cameraObject.AddComponent<Camera>();
        var shaker = cameraObject.AddComponent<CameraShaker>();
        Camera = cameraObject.transform;

        var hud = scene.CreateObject("Hud");
        HudAnimator = hud.AddComponent<Animator>();
        HudAnimator.runtimeAnimatorController = HudController();
        DeathVignette = hud.CreateChild("DeathVignette");
        // Starts hidden, so finding it active later proves that death switched it on.
        DeathVignette.SetActive(false);

        Player.health = 100;
        Player.cam = camera;
        Player.dragGround = 5f;
        Player.dragAir = 0.5f;
        Player.gravityForce = 1f;
        Player.cc = capsule;
        Player.canvasAnims = HudAnimator;
        Player.LeanCamera = LeanAnimator;
        Player.DeathVignette = DeathVignette;
        Player.flash_detect = FlashSensor;
        Player.footstepAudio = Footsteps(root);
        Controller.cam = Camera;
        Controller.DetectGround = groundSensor;
        Controller.player = Player;

        // The gun hangs under the camera and is not assigned to the player here; the player takes
        // it as currentGun by itself at start.
        var gunObject = cameraObject.CreateChild(shotgun ? "Shotgun" : "Rifle");
        GunAnimator = gunObject.AddComponent<Animator>();
        GunAnimator.runtimeAnimatorController = GunController();
        Gun = gunObject.AddComponent<GunScript>();
        Gun.cam = camera;
        Gun.camshake = shaker;
        Gun.IsShotgun = shotgun;
        Gun.FireRate = 0.1f;
        Gun.MagazineSize = shotgun ? 5f : 30f;
        Gun.magazines = shotgun ? 20 : 3;
        Gun.GunWalkSpeed = WalkSpeed;
        Gun.speeddivision = 5f;
        // Everything except the player's own layer can be hit.
        Gun.enemylayer = LayerSet.Everything.Without(PlayerLayer);
        Gun.GunDamage = 20f;
        Gun.ReloadDuration = 1.5f;
        Gun.ReloadFullDuration = 2f;
        Gun.ReloadSound = "Reload";
        Gun.ReloadNoAmmoLeftSound = "ReloadEmpty";
        Gun.ADStime = 0.2f;
        Gun.ADS_FOV = 40f;
        Gun.ADSpos = new Vec3(0f, -0.1f, 0.3f);
        // The build steps add nothing, so impacts are bare named objects, which is enough for
        // CountObjects.
        Gun.BulletImpact = new Prefab("BulletImpact", _ => { });
        Gun.BloodImpact = new Prefab("BloodImpact", _ => { });
        // Runs last so that a test can override any value set above.
        configureGun?.Invoke(Gun);
    }

    /// <summary>Runs frames until the gun has left its draw animation, so it may fire.</summary>
    public void FinishDraw() => Host.AdvanceSeconds(0.6f);

    /// <summary>
    /// Skips destroyed objects, which may still be listed in the scene.
    /// </summary>
    public int CountObjects(string name) => Host.Scene.Objects.Count(o => o.name == name && !o.IsDestroyed);

    /// <summary>
    /// Offers one clip only, so each step is recorded as "step"; playOnAwake is off so that the
    /// source makes no entry of its own at start.
    /// </summary>
    static SoundManager Footsteps(GameObject root)
    {
        var feet = root.CreateChild("Feet");
        var source = feet.AddComponent<AudioSource>();
        source.playOnAwake = false;
        var steps = feet.AddComponent<SoundManager>();
        steps.clips = new[] { TestClip("step") };
        return steps;
    }

    /// <summary>
    /// 441 zero samples at 44100 a second give 10 ms of silence; tests tell clips apart by name.
    /// </summary>
    static AudioClip TestClip(string name) => AudioClip.Create(name, new float[441], 1, 44100);

    /// <summary>
    /// The idle name is both the layer's starting state and a 1 s loop; the callback adds the other
    /// states. The controller is returned so that the caller can still add parameters.
    /// </summary>
    static AnimatorController OneLayer(string name, string idle, Action<AnimatorLayer> states)
    {
        var controller = new AnimatorController(name);
        var layer = controller.AddLayer("Base", idle);
        layer.Loop(idle, 1f);
        states(layer);
        return controller;
    }

    /// <summary>
    /// State lengths matter to timing: "draw" lasts 0.5 s, which is why FinishDraw waits 0.6. Hold
    /// states stay at their end until something else is played.
    /// </summary>
    static AnimatorController GunController()
    {
        var controller = new AnimatorController("Gun").AddBool("Walk").AddBool("Aim");
        var layer = controller.AddLayer("Base", "idle");
        layer.Loop("idle", 1f);
        layer.OneShot("draw", 0.5f);
        layer.OneShot("draw2", 0.4f);
        layer.Hold("holster", 0.3f);
        layer.OneShot("fire", 0.1f);
        layer.Hold("Aim", 0.2f);
        layer.OneShot("reload", 1.5f);
        layer.OneShot("reloadfull", 0.5f);
        return controller;
    }

    /// <summary>
    /// The order of the layers fixes their index: Flash is 0, Hitmarker 1 and Damage 2. Tests look
    /// up "RedVignette" on layer 2, so a new layer belongs at the end.
    /// </summary>
    static AnimatorController HudController()
    {
        var controller = new AnimatorController("Hud").AddBool("Flashed");
        var flash = controller.AddLayer("Flash", "None");
        flash.Loop("None", 1f);
        flash.OneShot("Flashed", 1f);
        var hit = controller.AddLayer("Hitmarker", "None");
        hit.Loop("None", 1f);
        hit.OneShot("Hitmarker", 0.3f);
        var damage = controller.AddLayer("Damage", "None");
        damage.Loop("None", 1f);
        damage.OneShot("RedVignette", 0.5f);
        return controller;
    }
}
