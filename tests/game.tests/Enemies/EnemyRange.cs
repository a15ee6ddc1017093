using Nightbreach.Core.Animation;
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Maths;
using Nightbreach.Core.Objects;
using Nightbreach.Core.Physics;
using Nightbreach.Core.Scenes;
using Nightbreach.Game.Audio;
using Nightbreach.Game.Audio.Synthesis;
using Nightbreach.Game.Enemies;
using Nightbreach.Game.Maps;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Scenes;
using PlayerBody = global::Nightbreach.Game.Players.Player;

namespace Nightbreach.Game.Tests.Enemies;

/// <summary>
/// A firing range for enemy tests: a floor, a level state that holds the alert level (its own logic off,
/// so tests set the level), a standing player with a HUD animator, and soldiers built by the real template.
/// Stepped at 50 frames a second with a seeded random source.
/// </summary>
internal sealed class EnemyRange
{
    public const float FrameSeconds = 0.02f;

    readonly List<(Vec3 Position, float Yaw, bool Patrol, PatrolTurn Turn)> planned = new();
    readonly List<Action<Scene>> extras = new();

    public HeadlessHost Host { get; }
    public LevelHolder Level { get; private set; } = null!;
    public PlayerBody Player { get; private set; } = null!;
    public Animator Hud { get; private set; } = null!;
    public List<EnemyAI> Enemies { get; } = new();
    public Vec3 PlayerStart { get; set; } = new(0f, 1f, 0f);
    public int StartLevel { get; set; } = 1;
    public bool Night { get; set; }
    public bool Extreme { get; set; }

    /// <summary>How the soldiers move, see and fire; a fixed fixture unless a test picks the shipped balance.</summary>
    public SoldierBalance Balance { get; set; } = FixtureBalance;

    /// <summary>
    /// The balance the behaviour tests are written against, kept apart from the shipped table so that
    /// tuning the game does not move them: three-round rifle bursts tightening from 6° to 1.5°, a
    /// 25-damage slug, 30 m of range and a 31 m field of view.
    /// </summary>
    public static SoldierBalance FixtureBalance { get; } = new(1.6f, 5f, 31f, 16f, 0.5f,
        new EnemyLoadout(false, SoundNames.RifleShot, 30f, 3, 0.12f, 1.2f, 30f, 2.5f, 6f, 1.5f, 1.5f, 8, 40f),
        new EnemyLoadout(true, SoundNames.ShotgunShot, 30f, 1, 0f, 1.4f, 6f, 3f, 8f, 3f, 1f, 25, 40f));

    public EnemyRange(int seed = 5) => Host = new HeadlessHost(seed) { FrameSeconds = FrameSeconds };

    public EnemyAI Enemy(int index = 0) => Enemies[index];

    public EnemyRange WithEnemy(Vec3 feet, float yaw = 0f, bool patrol = false, PatrolTurn turn = PatrolTurn.None)
    {
        planned.Add((feet, yaw, patrol, turn));
        return this;
    }

    public EnemyRange With(Action<Scene> build)
    {
        extras.Add(build);
        return this;
    }

    /// <summary>Builds the scene and runs one frame, so every enemy has started.</summary>
    public EnemyRange Start()
    {
        Host.Load(Build);
        Host.Step();
        return this;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void Advance(float seconds) => Host.AdvanceSeconds(seconds);

    /// <summary>Steps frames until <paramref name="done"/> holds, at most <paramref name="seconds"/> of game time.</summary>
    public bool StepUntil(Func<bool> done, float seconds)
    {
        for (var t = 0f; t < seconds; t += FrameSeconds)
        {
            if (done()) return true;
            Step();
        }
        return done();
    }

    public int Count(string objectName) => Host.Scene.Objects.Count(o => o.name == objectName && !o.IsDestroyed);

    void Build(Scene scene)
    {
        GameLayers.ApplyCollisionMatrix(scene.Host.Physics);
        var floor = scene.CreateObject("Floor");
        floor.layer = MapLayers.Floor;
        floor.transform.position = new Vec3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vec3(200f, 1f, 200f);

        BuildPlayer(scene);
        var map = scene.CreateObject("Map");
        Level = map.AddComponent<LevelHolder>();
        Level.enabled = false;
        Level.AlertLevel = StartLevel;
        Level.IsNight = Night;
        Level.Extreme = Extreme;
        Level.Alert2 = map.CreateChild("Alert2");
        Level.Alert3 = map.CreateChild("Alert3");
        Level.FloorWallLayer = GameLayers.FloorWallLayer;

        var template = new EnemyTemplate(new GameSounds(), Balance);
        for (var i = 0; i < planned.Count; i++)
        {
            var (position, yaw, patrol, turn) = planned[i];
            var slot = map.CreateChild("Slot " + i);
            var data = new EnemySlot("enemy " + i, EnemyKind.Soldier, position, yaw, patrol, turn, 10f, EnemyWeapon.Rifle);
            Enemies.Add(template.Build(slot, data));
        }
        foreach (var extra in extras) extra(scene);
    }

    void BuildPlayer(Scene scene)
    {
        var root = scene.CreateObject("Player");
        root.tag = "Player";
        root.transform.position = PlayerStart;
        var body = root.AddComponent<Rigidbody>();
        body.isKinematic = true;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.radius = 0.4f;
        capsule.height = 2f;
        Player = root.AddComponent<PlayerBody>();
        Player.enabled = false;
        Player.health = 100;
        var hud = scene.CreateObject("Hud");
        Hud = hud.AddComponent<Animator>();
        var controller = new AnimatorController("Hud");
        controller.AddLayer("Flash", "None").Loop("None", 1f);
        var hit = controller.AddLayer("Hitmarker", "None");
        hit.Loop("None", 1f);
        hit.OneShot("Hitmarker", 0.3f);
        var damage = controller.AddLayer("Damage", "None");
        damage.Loop("None", 1f);
        damage.OneShot("RedVignette", 0.5f);
        Hud.runtimeAnimatorController = controller;
        Player.canvasAnims = Hud;
    }
}
