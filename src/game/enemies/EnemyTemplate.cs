using Nightbreach.Game.Audio;
using Nightbreach.Game.Audio.Synthesis;
using Nightbreach.Game.Maps;
using Nightbreach.Game.Scenes;
using Nightbreach.Game.Sensors;

namespace Nightbreach.Game.Enemies;

/// <summary>
/// Fills an enemy slot with a soldier: the body object with its behaviour, health, kinematic body and
/// thin root capsule; its sensors; its gun, bullet and sounds; its animated, ragdoll-ready limbs.
/// One template serves every slot of a scene, so soldiers share materials, controllers and bullets.
/// </summary>
public sealed class EnemyTemplate
{
    /// <summary>Hit points of a soldier: five body hits or one head shot of a 20-damage gun.</summary>
    public const float SoldierHealth = 100f;

    const float BodyMass = 80f;
    // The root capsule stands between the legs, clear of every limb, so the body it belongs to can be
    // handed to physics without being shoved by its own kinematic limbs.
    const float RootRadius = 0.05f;
    const float RootHeight = 0.8f;
    const float EyeHeight = 1.5f;

    readonly GameSounds sounds;
    readonly SoldierBalance balance;
    readonly SoldierLook look = new();
    readonly Dictionary<EnemyLoadout, (AnimatorController Controller, Prefab Bullet)> kits = new();

    /// <param name="sounds">The synthesised sounds of the scene.</param>
    /// <param name="balance">How the soldiers move, see and fire at the mission's difficulty.</param>
    public EnemyTemplate(GameSounds sounds, SoldierBalance balance)
    {
        this.sounds = sounds;
        this.balance = balance;
    }

    /// <summary>
    /// Builds one soldier under <paramref name="slot"/> at the slot's position and heading. Build while the
    /// slot is inactive (the level state activates the slots it places); the soldier wakes with it.
    /// </summary>
    /// <returns>The soldier's behaviour.</returns>
    public EnemyAI Build(GameObject slot, EnemySlot data)
    {
        var loadout = balance.Loadout(data.Weapon);
        var kit = Kit(loadout);

        var root = slot.CreateChild("Soldier");
        root.tag = "EnemyCollider";
        root.layer = GameLayers.Enemy;
        root.transform.SetPositionAndRotation(data.Position, Rotation.Euler(0f, data.Yaw, 0f));
        var rb = root.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        rb.freezeRotation = true;
        rb.mass = BodyMass;
        var cc = root.AddComponent<CapsuleCollider>();
        cc.radius = RootRadius;
        cc.height = RootHeight;
        cc.center = new Vec3(0f, RootHeight / 2f, 0f);
        var health = root.AddComponent<EnemyHealth>();
        var ai = root.AddComponent<EnemyAI>();

        var body = root.CreateChild("Body");
        var anim = body.AddComponent<Animator>();
        anim.runtimeAnimatorController = kit.Controller;
        var soldier = SoldierBody.Build(body, look, loadout.IsShotgun);
        var sensors = root.CreateChild("Sensors");

        health.Health = SoldierHealth;
        health.enemyAI = ai;
        health.colliders = soldier.Limbs;
        var ragdoll = root.AddComponent<SoldierRagdoll>();
        ragdoll.health = health;
        ragdoll.gun = soldier.Gun;

        ai.hp = health;
        ai.gunSound = GunReport(soldier.Gun, loadout);
        ai.footstep = Footsteps(root);
        ai.walkspeed = balance.WalkSpeed;
        ai.rotate_speed = balance.TurnRate;
        ai.DetectObsRotation = sensors;
        ai.GFXRotation = body;
        ai.cc = cc;
        ai.rb = rb;
        ai.anim = anim;
        ai.IsShotgun = loadout.IsShotgun;
        ai.ShootDistance = loadout.Range;
        ai.muzzle = soldier.Muzzle;
        ai.bulletPrefab = kit.Bullet;
        ai.AccuracyError = loadout.AccuracyError;
        ai.Min_AccuracyError = loadout.MinAccuracyError;
        ai.Error_DecreaseRate = loadout.ErrorDecreaseRate;
        ai.fire_rate = loadout.FireRate;
        ai.shots = loadout.Shots;
        ai.time_between_shots = loadout.TimeBetweenShots;
        ai.MagSize = loadout.MagSize;
        ai.ReloadTime = loadout.ReloadTime;
        ai.chest = soldier.Chest;
        ai.detect_Ground = Sensor(root, "Ground", new Vec3(0f, -0.04f, 0f), new Vec3(0.3f, 0.1f, 0.3f));
        ai.detect_Ground_Forward = Sensor(sensors, "Ground ahead", new Vec3(0f, -0.04f, 0.7f), new Vec3(0.3f, 0.1f, 0.3f));
        ai.detect_Wall_Forward = Sensor(sensors, "Wall ahead", new Vec3(0f, 1f, 0.85f), new Vec3(0.5f, 0.8f, 0.3f));
        ai.detectPlayer = Sight(body, balance.SightRange, balance.SightWidth);
        ai.detectUpdateRate = balance.SightCheckSeconds;
        ai.WallFloorMask = GameLayers.FloorWallLayer;
        ai.MoveDistance = data.MoveDistance;
        ai.Can_Patrol = data.Patrol;
        ai.TurnLeft = data.Turn == PatrolTurn.Left;
        ai.TurnRight = data.Turn == PatrolTurn.Right;
        return ai;
    }

    (AnimatorController Controller, Prefab Bullet) Kit(EnemyLoadout loadout)
    {
        if (!kits.TryGetValue(loadout, out var kit))
        {
            kit = (EnemyAnimations.Create(loadout.ReloadTime), EnemyBullet.Create(loadout));
            kits.Add(loadout, kit);
        }
        return kit;
    }

    // The field of view is three boxes ahead of the eyes, widening with distance: the near one to a
    // sixth of the range, a quarter of the width; the middle one to half, 9/16 of the width; the far one
    // to the full range and width. Heights are fixed, so it looks up and down a storey either way.
    static DetectObsParent Sight(GameObject body, float range, float width)
    {
        var eyes = body.CreateChild("Sight");
        eyes.transform.localPosition = new Vec3(0f, EyeHeight, 0f);
        var sight = eyes.AddComponent<DetectObsParent>();
        sight.obs1 = SightBox(eyes, "Sight near", 0f, range / 6f, width / 4f, 3f);
        sight.obs2 = SightBox(eyes, "Sight mid", range / 6f, range / 2f, width * 9f / 16f, 4f);
        sight.obs3 = SightBox(eyes, "Sight far", range / 2f, range, width, 5f);
        return sight;
    }

    static DetectObstruction SightBox(GameObject eyes, string name, float from, float to, float width, float height) =>
        Sensor(eyes, name, new Vec3(0f, 0f, (from + to) / 2f), new Vec3(width, height, to - from), "Player");

    static DetectObstruction Sensor(GameObject parent, string name, Vec3 position, Vec3 size, string tag = "")
    {
        var probe = parent.CreateChild(name);
        probe.transform.localPosition = position;
        var volume = probe.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = size;
        var sensor = probe.AddComponent<DetectObstruction>();
        sensor.ObjectTagName = tag;
        return sensor;
    }

    AudioSource GunReport(GameObject gun, EnemyLoadout loadout)
    {
        var source = gun.AddComponent<AudioSource>();
        source.clip = sounds.Get(loadout.ReportClip);
        source.outputAudioMixerGroup = sounds.World;
        source.playOnAwake = false;
        source.spatialBlend = 1f;
        source.maxDistance = 80f;
        return source;
    }

    // No noise component here: the soldier would otherwise turn towards its own footsteps.
    SoundManager Footsteps(GameObject root)
    {
        var feet = root.CreateChild("Feet");
        var source = feet.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.outputAudioMixerGroup = sounds.World;
        source.spatialBlend = 1f;
        source.maxDistance = 25f;
        var steps = feet.AddComponent<SoundManager>();
        steps.clips = SoundNames.ConcreteSteps.Select(sounds.Get).ToArray();
        return steps;
    }
}
