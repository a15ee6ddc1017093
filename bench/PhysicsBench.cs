using System.Diagnostics;
using System.Reflection;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Objects;
using Nightbreach.Core.Physics;

namespace Nightbreach.Bench;

/// <summary>
/// One 0.02 s physics step of a map-sized scene: 400 static boxes, a capsule player with 10 sensors,
/// 20 patrolling kinematic enemy capsules with 6 sensors each and 30 dynamic debris boxes; through the
/// engine layer, and the same bodies stepped directly in the physics library with hand-written sensor queries.
/// </summary>
static class PhysicsBench
{
    const float Step = 0.02f;
    const int Warmup = 200;
    const int Samples = 1000;
    const int Tiles = 20;
    const int Enemies = 20;
    const int Debris = 30;
    const float PatrolSpeed = 2f;
    const float PatrolSeconds = 2f;

    static readonly Vec3[] PlayerSensors =
    [
        new(0f, -1f, 0f), new(0f, -0.6f, 0.6f), new(0f, 0f, 0.6f), new(0f, 1.1f, 0f), new(0f, 0.8f, 0.6f),
        new(0.6f, 0f, 0f), new(-0.6f, 0f, 0f), new(0f, -1f, 0.8f), new(0f, 0.5f, -0.6f), new(0f, 0f, 1.2f),
    ];

    static readonly Vec3[] EnemySensors =
    [
        new(0f, -1f, 0f), new(0f, -1f, 0.8f), new(0f, 0f, 0.8f), new(0f, 0.5f, 2f), new(0.8f, 0.5f, 2f), new(-0.8f, 0.5f, 2f),
    ];

    public static void Run()
    {
        var (layered, bytes) = MeasureLayered();
        var bare = MeasureBare();
        Measure.Print("physics-step", layered / 1000.0, "ms", "< 0.5");
        Measure.Print("physics-alloc", bytes, "bytes", "0", "0");
        Measure.Print("physics-bare", bare / 1000.0, "ms");
        Measure.Print("physics-ratio", layered / bare, "", "< 1.3", "0.00");
    }

    static Vec3 TileCentre(int i) => new((i % Tiles) * 4f, -0.5f, (i / Tiles) * 4f);
    static Vec3 EnemyStart(int i) => new(8f + (i % 5) * 14f, 1f, 8f + (i / 5) * 18f);
    static Vec3 DebrisStart(int i) => new(30f + (i % 6) * 1.2f, 2f + (i / 6) * 1.2f, 30f);

    static (double MedianMicroseconds, double BytesPerStep) MeasureLayered()
    {
        var enemies = new List<Transform>();
        var host = new HeadlessHost(seed: 1) { FrameSeconds = Step };
        host.Load(scene =>
        {
            for (var i = 0; i < Tiles * Tiles; i++)
            {
                var tile = scene.CreateObject($"Tile{i}");
                tile.transform.position = TileCentre(i);
                tile.AddComponent<BoxCollider>().size = new Vec3(4f, 1f, 4f);
            }
            var player = Capsule(scene, "Player", new Vec3(40f, 1f, 40f), kinematic: false, PlayerSensors);
            player.drag = 5f;
            player.GetComponent<CapsuleCollider>()!.friction = 0f;
            for (var i = 0; i < Enemies; i++) enemies.Add(Capsule(scene, $"Enemy{i}", EnemyStart(i), kinematic: true, EnemySensors).transform);
            for (var i = 0; i < Debris; i++)
            {
                var crate = scene.CreateObject($"Debris{i}");
                crate.transform.position = DebrisStart(i);
                crate.AddComponent<BoxCollider>().size = new Vec3(0.5f, 0.5f, 0.5f);
                crate.AddComponent<Rigidbody>();
            }
        });
        host.Step();
        // The step and the message delivery are what the frame loop calls each fixed step; calling them
        // directly keeps the rest of the frame out of the figures, as the bare run has no frame either.
        var world = host.Host.Physics;
        var step = Internal<Action<float>>(world, "Step");
        var dispatch = Internal<Action>(world, "DispatchMessages");
        var clock = 0f;
        return Sample(() =>
        {
            clock += Step;
            var move = new Vec3(Direction(clock) * PatrolSpeed * Step, 0f, 0f);
            foreach (var enemy in enemies) enemy.position += move;
            var start = Stopwatch.GetTimestamp();
            step(Step);
            dispatch();
            return Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }, Warmup, Samples);
    }

    static float Direction(float clock) => (int)(clock / PatrolSeconds) % 2 == 0 ? 1f : -1f;

    static T Internal<T>(PhysicsWorld world, string name) where T : Delegate =>
        typeof(PhysicsWorld).GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic)!.CreateDelegate<T>(world);

    static Rigidbody Capsule(Nightbreach.Core.Scenes.Scene scene, string name, Vec3 at, bool kinematic, Vec3[] sensors)
    {
        var obj = scene.CreateObject(name);
        obj.transform.position = at;
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.radius = 0.4f;
        capsule.height = 2f;
        var body = obj.AddComponent<Rigidbody>();
        body.isKinematic = kinematic;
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

    static double MeasureBare() => new BareScene().Measure();

    /// <summary>The same bodies in the physics library alone; sensors are a tree query plus an exact overlap each.</summary>
    sealed class BareScene
    {
        readonly World world = new();
        readonly List<(RigidBody Body, Vec3 Offset)> sensors = new();
        readonly List<RigidBody> enemies = new();
        readonly List<IDynamicTreeProxy> candidates = new();
        readonly SphereShape probe = new(0.3f);
        readonly List<RigidBodyShape>[] inside;
        float clock;

        public BareScene()
        {
            world.Gravity = new JVector(0f, -9.81f, 0f);
            for (var i = 0; i < Tiles * Tiles; i++)
            {
                var tile = world.CreateRigidBody();
                tile.Position = TileCentre(i).ToJ();
                tile.AddShape(new BoxShape(4f, 1f, 4f));
                tile.MotionType = MotionType.Static;
            }
            var player = CapsuleBody(new Vec3(40f, 1f, 40f), MotionType.Dynamic, PlayerSensors);
            player.Damping = (5f * Step, 0f);
            for (var i = 0; i < Enemies; i++) enemies.Add(CapsuleBody(EnemyStart(i), MotionType.Kinematic, EnemySensors));
            for (var i = 0; i < Debris; i++)
            {
                var crate = world.CreateRigidBody();
                crate.Position = DebrisStart(i).ToJ();
                crate.AddShape(new BoxShape(0.5f));
                crate.Damping = (0f, 0.05f * Step);
            }
            inside = sensors.Select(_ => new List<RigidBodyShape>()).ToArray();
        }

        RigidBody CapsuleBody(Vec3 at, MotionType motion, Vec3[] offsets)
        {
            var body = world.CreateRigidBody();
            body.Position = at.ToJ();
            body.AddShape(new CapsuleShape(0.4f, 1.2f));
            body.MotionType = motion;
            body.AllowedMotion = MotionAxes.Linear;
            foreach (var offset in offsets) sensors.Add((body, offset));
            return body;
        }

        public double Measure() => Sample(() =>
        {
            clock += Step;
            var start = Stopwatch.GetTimestamp();
            StepOnce();
            return Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }, Warmup, Samples).MedianMicroseconds;

        void StepOnce()
        {
            foreach (var enemy in enemies) enemy.Velocity = new JVector(Direction(clock) * PatrolSpeed, 0f, 0f);
            world.Step(Step, false);
            var identity = JQuaternion.Identity;
            for (var i = 0; i < sensors.Count; i++)
            {
                var (body, offset) = sensors[i];
                var centre = body.Position + JVector.Transform(offset.ToJ(), body.Orientation);
                probe.CalculateBoundingBox(identity, centre, out var box);
                candidates.Clear();
                world.DynamicTree.Query(candidates, box);
                var found = inside[i];
                found.Clear();
                foreach (var proxy in candidates)
                {
                    if (proxy is not RigidBodyShape shape || shape.RigidBody == body) continue;
                    var other = shape.RigidBody;
                    if (NarrowPhase.Overlap(probe, shape, identity, other.Orientation, centre, other.Position)) found.Add(shape);
                }
            }
        }
    }

    /// <summary>Median of what <paramref name="step"/> reports it took, in microseconds, and the bytes allocated per call.</summary>
    static (double MedianMicroseconds, double BytesPerStep) Sample(Func<double> step, int warmup, int samples)
    {
        for (var i = 0; i < warmup; i++) step();
        var times = new double[samples];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < samples; i++) times[i] = step();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        return (times[samples / 2], (double)bytes / samples);
    }

    static JVector ToJ(this Vec3 v) => new(v.X, v.Y, v.Z);
}
