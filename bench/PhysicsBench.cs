using System.Diagnostics;
using System.Reflection;
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Objects;
using Nightbreach.Core.Physics;
using Nightbreach.Game.Audio;
using Nightbreach.Game.Data;
using Nightbreach.Game.Enemies;
using Nightbreach.Game.Maps;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Scenes;
using Nightbreach.Game.Sensors;

namespace Nightbreach.Bench;

/// <summary>
/// One 0.02 s physics step of a map-sized scene: 400 static floor tiles, a capsule player with 10
/// sensors, 20 of the mission's own soldiers (their root poles, eight kinematic limbs and six sensors
/// each, with the game's collision matrix) patrolling, and 30 debris boxes kept awake by a nudge every
/// step; through the engine layer, and the same bodies stepped directly in the physics library with
/// hand-written sensor queries that follow the same rules.
/// </summary>
static class PhysicsBench
{
    public const float Step = 0.02f;
    public const int Tiles = 20;
    public const int Enemies = 20;
    public const int Debris = 30;
    public const float PatrolSpeed = 2f;
    const float PatrolSeconds = 2f;
    const int Warmup = 200;
    // Both scenes are sampled in alternating blocks, so a busy moment of the machine weighs on both alike.
    const int Blocks = 10;
    const int BlockSamples = 100;

    public static readonly Vec3[] PlayerSensors =
    [
        new(0f, -1f, 0f), new(0f, -0.6f, 0.6f), new(0f, 0f, 0.6f), new(0f, 1.1f, 0f), new(0f, 0.8f, 0.6f),
        new(0.6f, 0f, 0f), new(-0.6f, 0f, 0f), new(0f, -1f, 0.8f), new(0f, 0.5f, -0.6f), new(0f, 0f, 1.2f),
    ];

    public static void Run()
    {
        var (layered, host) = LayeredScene();
        var bare = new BarePhysicsScene(host.Scene);
        Measure.WarmUp(() => { layered(); bare.TimedStep(); }, Warmup);
        var ours = new double[Blocks * BlockSamples];
        var theirs = new double[Blocks * BlockSamples];
        long bytes = 0;
        for (var block = 0; block < Blocks; block++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < BlockSamples; i++) ours[block * BlockSamples + i] = layered();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            for (var i = 0; i < BlockSamples; i++) theirs[block * BlockSamples + i] = bare.TimedStep();
        }
        var median = Median(ours);
        var bareMedian = Median(theirs);
        Measure.Print("physics-step", median / 1000.0, "ms", "< 0.5");
        Measure.Print("physics-alloc", (double)bytes / ours.Length, "bytes", "0", "0");
        Measure.Print("physics-bare", bareMedian / 1000.0, "ms");
        Measure.Print("physics-ratio", median / bareMedian, "", "< 1.3", "0.00");
    }

    public static Vec3 TileCentre(int i) => new((i % Tiles) * 4f, -0.5f, (i / Tiles) * 4f);
    public static Vec3 EnemyStart(int i) => new(8f + (i % 5) * 14f, 0f, 8f + (i / 5) * 18f);
    public static Vec3 DebrisStart(int i) => new(30f + (i % 6) * 1.2f, 0.25f + (i / 6) * 0.6f, 30f);
    public static float Direction(float clock) => (int)(clock / PatrolSeconds) % 2 == 0 ? 1f : -1f;

    /// <summary>The nudge that keeps debris box <paramref name="i"/> from falling asleep at a given step.</summary>
    public static Vec3 Nudge(int i, int step) => new(3f * MathF.Sin(step * 0.1f + i), 0f, 3f * MathF.Cos(step * 0.1f + i));

    /// <summary>The scene through the engine layer; each call moves the soldiers, then times one step and its messages in microseconds.</summary>
    static (Func<double> Step, HeadlessHost Host) LayeredScene()
    {
        var soldiers = new List<Transform>();
        var debris = new List<Rigidbody>();
        var host = new HeadlessHost(seed: 1) { FrameSeconds = Step };
        var template = new EnemyTemplate(new GameSounds(), SoldierTable.Load(ContentPaths.Root).For(Difficulty.Hard));
        host.Load(scene =>
        {
            GameLayers.ApplyCollisionMatrix(scene.Host.Physics);
            for (var i = 0; i < Tiles * Tiles; i++)
            {
                var tile = scene.CreateObject($"Tile{i}");
                tile.layer = GameLayers.Floor;
                tile.transform.position = TileCentre(i);
                tile.AddComponent<BoxCollider>().size = new Vec3(4f, 1f, 4f);
            }
            var player = Capsule(scene, "Player", new Vec3(40f, 1f, 40f), PlayerSensors);
            player.drag = 5f;
            player.GetComponent<CapsuleCollider>()!.friction = 0f;
            for (var i = 0; i < Enemies; i++) soldiers.Add(Soldier(scene, template, i));
            for (var i = 0; i < Debris; i++)
            {
                var crate = scene.CreateObject($"Debris{i}");
                crate.transform.position = DebrisStart(i);
                crate.AddComponent<BoxCollider>().size = new Vec3(0.5f, 0.5f, 0.5f);
                debris.Add(crate.AddComponent<Rigidbody>());
            }
        });
        host.Step();
        foreach (var soldier in soldiers) soldier.parent!.gameObject.SetActive(true);
        host.Step();
        // The step and the message delivery are what the frame loop calls each fixed step; calling them
        // directly keeps the rest of the frame out of the figures, as the bare run has no frame either.
        var world = host.Host.Physics;
        var step = Internal<Action<float>>(world, "Step");
        var dispatch = Internal<Action>(world, "DispatchMessages");
        var clock = 0f;
        var count = 0;
        return (() =>
        {
            clock += Step;
            count++;
            var move = new Vec3(Direction(clock) * PatrolSpeed * Step, 0f, 0f);
            foreach (var soldier in soldiers) soldier.position += move;
            for (var i = 0; i < debris.Count; i++) debris[i].AddForce(Nudge(i, count), ForceMode.Acceleration);
            var start = Stopwatch.GetTimestamp();
            step(Step);
            dispatch();
            return Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }, host);
    }

    /// <summary>One of the mission's soldiers as its template builds it, kept to its bodies and sensors: what needs a mission around it goes.</summary>
    static Transform Soldier(Nightbreach.Core.Scenes.Scene scene, EnemyTemplate template, int index)
    {
        var slot = scene.CreateObject($"Slot{index}");
        slot.SetActive(false);
        var at = EnemyStart(index);
        template.Build(slot, new EnemySlot($"enemy {index}", EnemyKind.Soldier, at, 0f, false, PatrolTurn.None, 10f, EnemyWeapon.Rifle));
        var parts = new List<Component>();
        slot.GetComponentsInChildren(parts, includeInactive: true);
        foreach (var part in parts)
            if (part is not (Collider or Rigidbody or DetectObstruction or CharacterJoint)) scene.Destroy(part);
        return slot.transform.GetChild(0);
    }

    static T Internal<T>(PhysicsWorld world, string name) where T : Delegate =>
        typeof(PhysicsWorld).GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic)!.CreateDelegate<T>(world);

    static Rigidbody Capsule(Nightbreach.Core.Scenes.Scene scene, string name, Vec3 at, Vec3[] sensors)
    {
        var obj = scene.CreateObject(name);
        obj.tag = "Player";
        obj.layer = GameLayers.Player;
        obj.transform.position = at;
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.radius = 0.4f;
        capsule.height = 2f;
        var body = obj.AddComponent<Rigidbody>();
        body.freezeRotation = true;
        foreach (var offset in sensors)
        {
            var probe = scene.CreateObject("Sensor", obj.transform);
            probe.transform.localPosition = offset;
            var volume = probe.AddComponent<SphereCollider>();
            volume.radius = 0.3f;
            volume.isTrigger = true;
        }
        return body;
    }

    static double Median(double[] times)
    {
        Array.Sort(times);
        return times[times.Length / 2];
    }
}
