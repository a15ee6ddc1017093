using Nightbreach.Core.Maths;
using Nightbreach.Core.Objects;
using Nightbreach.Core.Physics;
using Nightbreach.Core.Rendering;
using Nightbreach.Core.Scenes;
using Nightbreach.Game.Audio;
using Nightbreach.Game.Audio.Synthesis;
using Nightbreach.Game.Data;
using Nightbreach.Game.Enemies;
using Nightbreach.Game.Maps;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Players;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Desktop.Demos;

/// <summary>
/// Soldiers built by the game's own template on a sunlit floor: one facing the camera, one seen from its
/// left side, one with a shotgun patrolling across the back, and one killed on its first frame so it falls
/// as a ragdoll (its corpse goes 4 s later, as in a mission). A stand-in player waits far behind the
/// camera, out of every soldier's sight; with no level state the soldiers never engage.
/// </summary>
public static class SoldiersDemo
{
    /// <summary>Where the camera stands.</summary>
    public static readonly Vec3 CameraPosition = new(0f, 1.6f, -7f);

    /// <summary>What the camera looks at.</summary>
    public static readonly Vec3 CameraTarget = new(0f, 0.9f, 0f);

    /// <summary>Builds the scene.</summary>
    public static void Build(Scene scene)
    {
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.tag = Camera.MainCameraTag;
        cameraObject.transform.position = CameraPosition;
        cameraObject.transform.LookAt(CameraTarget);
        cameraObject.AddComponent<Camera>();

        var sun = scene.CreateObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.shadows = true;
        sun.color = new Rgba(1f, 0.96f, 0.88f, 1f);
        sun.transform.rotation = Rotation.LookRotation(new Vec3(0.5f, -1f, 0.6f));

        var floor = scene.CreateObject("Floor");
        floor.layer = MapLayers.Floor;
        floor.transform.position = new Vec3(0f, -0.05f, 0f);
        floor.transform.localScale = new Vec3(30f, 0.1f, 30f);
        floor.AddComponent<BoxCollider>();
        var renderer = floor.AddComponent<MeshRenderer>();
        renderer.mesh = Meshes.Box;
        renderer.isStatic = true;
        renderer.material = new Material(Shaders.Standard) { color = new Rgba(0.62f, 0.62f, 0.6f, 1f) };

        StandInPlayer(scene);
        var template = new EnemyTemplate(new GameSounds(), SoldierTable.Load(ContentPaths.Root).For(Difficulty.Hard));
        // The fallen one lies more than 5 m from the others, so they do not turn to look at it.
        Soldier(scene, template, "Front", new Vec3(-3.2f, 0f, 0f), 180f, patrol: false, EnemyWeapon.Rifle);
        Soldier(scene, template, "Side", new Vec3(-1.4f, 0f, 0f), 90f, patrol: false, EnemyWeapon.Rifle);
        Soldier(scene, template, "Walking", new Vec3(-4f, 0f, 4f), 90f, patrol: true, EnemyWeapon.Shotgun);
        var fallen = Soldier(scene, template, "Ragdoll", new Vec3(4.2f, 0f, -2f), 200f, patrol: false, EnemyWeapon.Rifle);
        fallen.gameObject.AddComponent<KillOnStart>();
    }

    static EnemyAI Soldier(Scene scene, EnemyTemplate template, string name, Vec3 feet, float yaw, bool patrol, EnemyWeapon weapon)
    {
        var slot = scene.CreateObject(name);
        slot.SetActive(false);
        var ai = template.Build(slot, new EnemySlot(name, EnemyKind.Soldier, feet, yaw, patrol, PatrolTurn.None, 10f, weapon));
        slot.SetActive(true);
        return ai;
    }

    static void StandInPlayer(Scene scene)
    {
        var root = scene.CreateObject("Player");
        root.tag = "Player";
        root.transform.position = new Vec3(0f, 1f, -40f);
        root.AddComponent<Rigidbody>().isKinematic = true;
        root.AddComponent<CapsuleCollider>();
        root.AddComponent<Player>().enabled = false;
    }

    /// <summary>Deals a soldier its whole health before its first frame, so it falls from standing.</summary>
    sealed class KillOnStart : Behaviour
    {
        protected override void Start() => GetComponent<EnemyHealth>()!.GetDamage(EnemyTemplate.SoldierHealth);
    }
}
