using System.Diagnostics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using static Nightbreach.Bench.PhysicsBench;

namespace Nightbreach.Bench;

/// <summary>
/// The physics bench's scene in the physics library alone, its sensors written the cheapest way by hand:
/// each a tree query into a struct sink that skips its own body, then an exact overlap per candidate.
/// </summary>
sealed class BarePhysicsScene
{
    readonly World world = new();
    readonly List<(RigidBody Body, JVector Offset)> sensors = new();
    readonly List<RigidBody> enemies = new();
    readonly SphereShape probe = new(0.3f);
    readonly List<RigidBodyShape>[] inside;
    float clock;

    public BarePhysicsScene()
    {
        world.Gravity = new JVector(0f, -9.81f, 0f);
        for (var i = 0; i < Tiles * Tiles; i++)
        {
            var tile = world.CreateRigidBody();
            tile.Position = ToJ(TileCentre(i));
            tile.AddShape(new BoxShape(4f, 1f, 4f));
            tile.MotionType = MotionType.Static;
        }
        var player = CapsuleBody(new Vec3(40f, 1f, 40f), MotionType.Dynamic, PlayerSensors);
        player.Damping = (5f * Step, 0f);
        for (var i = 0; i < Enemies; i++) enemies.Add(CapsuleBody(EnemyStart(i), MotionType.Kinematic, EnemySensors));
        for (var i = 0; i < Debris; i++)
        {
            var crate = world.CreateRigidBody();
            crate.Position = ToJ(DebrisStart(i));
            crate.AddShape(new BoxShape(0.5f));
            crate.Damping = (0f, 0.05f * Step);
        }
        inside = sensors.Select(_ => new List<RigidBodyShape>()).ToArray();
    }

    RigidBody CapsuleBody(Vec3 at, MotionType motion, Vec3[] offsets)
    {
        var body = world.CreateRigidBody();
        body.Position = ToJ(at);
        body.AddShape(new CapsuleShape(0.4f, 1.2f));
        body.MotionType = motion;
        body.AllowedMotion = MotionAxes.Linear;
        foreach (var offset in offsets) sensors.Add((body, ToJ(offset)));
        return body;
    }

    /// <summary>Drives the enemies, then times one step and the sensor queries, in microseconds.</summary>
    public double TimedStep()
    {
        clock += Step;
        var start = Stopwatch.GetTimestamp();
        foreach (var enemy in enemies) enemy.Velocity = new JVector(Direction(clock) * PatrolSpeed, 0f, 0f);
        world.Step(Step, false);
        var identity = JQuaternion.Identity;
        for (var i = 0; i < sensors.Count; i++)
        {
            var (body, offset) = sensors[i];
            var centre = body.Position + JVector.Transform(offset, body.Orientation);
            probe.CalculateBoundingBox(identity, centre, out var box);
            inside[i].Clear();
            var overlaps = new BareSensorOverlaps(probe, centre, body, box, inside[i]);
            world.DynamicTree.Query(ref overlaps, box);
        }
        return Stopwatch.GetElapsedTime(start).TotalMicroseconds;
    }

    static JVector ToJ(Vec3 v) => new(v.X, v.Y, v.Z);
}
