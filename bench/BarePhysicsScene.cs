/*
 * Rebuilds an engine scene as a plain Jitter2 world and times its steps. The constructor makes the
 * bodies from the solid colliders first, sorts them by how they move, then attaches the trigger
 * volumes to them as sensors. TimedStep sets the velocities and forces, steps the world, and
 * refills each sensor's list of overlapping shapes from the new poses. ShapeOf serves both solids
 * and sensors, but sensor shapes are never added to a body.
 */
using System.Diagnostics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Nightbreach.Core.Objects;
using Nightbreach.Core.Physics;
using Nightbreach.Core.Scenes;
using Nightbreach.Game.Scenes;
using static Nightbreach.Bench.PhysicsBench;

namespace Nightbreach.Bench;

/// <summary>
/// The physics bench's scene in the physics library alone, copied body by body and shape by shape from
/// the engine's scene, its sensors written the cheapest way by hand with the same rules: a volume that
/// reports one tag tests only the bodies bearing it, any other queries the tree into a struct sink that
/// skips its own body, then tests each candidate exactly; soldiers' limbs do not collide with each other.
/// </summary>
sealed class BarePhysicsScene
{
    /// <summary>
    /// Offset and Turn are in the owner body's space, so the world pose is worked out again from
    /// the owner at each step.
    /// </summary>
    sealed record Sensor(RigidBody Owner, JVector Offset, JQuaternion Turn, RigidBodyShape Shape, bool PlayerOnly);

    sealed class NoEnemyPairs(HashSet<RigidBodyShape> enemyShapes) : IBroadPhaseFilter
    {
        /// <summary>
        /// Rejects a pair only when both shapes are in the set. The set is held by reference, so
        /// shapes the constructor adds after creating the filter count too.
        /// </summary>
        public bool Filter(IDynamicTreeProxy a, IDynamicTreeProxy b) =>
            !(a is RigidBodyShape sa && b is RigidBodyShape sb && enemyShapes.Contains(sa) && enemyShapes.Contains(sb));
    }

    readonly World world = new();
    readonly List<Sensor> sensors = new();
    readonly List<RigidBody> patrolling = new();
    readonly List<RigidBody> debris = new();
    readonly List<RigidBodyShape> playerShapes = new();
    /// <summary>
    /// One list per sensor at the same index, cleared and refilled at each step rather than
    /// allocated again.
    /// </summary>
    readonly List<RigidBodyShape>[] inside;
    float clock;
    int count;

    public BarePhysicsScene(Scene scene)
    {
        world.Gravity = new JVector(0f, -9.81f, 0f);
        var enemyShapes = new HashSet<RigidBodyShape>();
        world.BroadPhaseFilter = new NoEnemyPairs(enemyShapes);
        var colliders = new List<Collider>();
        scene.FindObjectsOfType(colliders);
        var bodies = new Dictionary<object, RigidBody>();
        foreach (var collider in colliders.Where(c => !c.isTrigger))
        {
            // Colliders that share a rigidbody share this key and become shapes of one body; a
            // collider without one is its own key and gets its own body.
            var owner = (object?)collider.attachedRigidbody ?? collider;
            if (!bodies.TryGetValue(owner, out var body))
            {
                body = world.CreateRigidBody();
                var pose = collider.attachedRigidbody?.transform ?? collider.transform;
                body.Position = ToJ(pose.position);
                body.Orientation = ToJ(pose.rotation);
                bodies[owner] = body;
            }
            var shape = ShapeOf(collider);
            body.AddShape(shape);
            if (collider.gameObject.layer == GameLayers.Enemy) enemyShapes.Add(shape);
            if (collider.gameObject.CompareTag("Player")) playerShapes.Add(shape);
        }
        foreach (var (owner, body) in bodies)
        {
            switch (owner)
            {
                // The key's type tells the cases apart: a bare collider never moves, so its body
                // is static.
                case Collider:
                    body.MotionType = MotionType.Static;
                    break;
                case Rigidbody { isKinematic: true } rb:
                    body.MotionType = MotionType.Kinematic;
                    body.AllowedMotion = MotionAxes.Linear;
                    // Only kinematic bodies under a root named "Slot..." are given the patrol
                    // velocity; other kinematic ones stay where they are.
                    if (rb.transform.root.gameObject.name.StartsWith("Slot", StringComparison.Ordinal)) patrolling.Add(body);
                    break;
                case Rigidbody rb when rb.gameObject.CompareTag("Player"):
                    body.AllowedMotion = MotionAxes.Linear;
                    // Turns a rate per second into the share lost in one step; the second value is
                    // the angular part.
                    body.Damping = (5f * Step, 0f);
                    break;
                default:
                    body.Damping = (0f, 0.05f * Step);
                    debris.Add(body);
                    break;
            }
        }
        // A second pass, since a sensor needs its owner's body to exist. The trigger's rigidbody
        // must also carry a solid collider, or the lookup below throws.
        foreach (var volume in colliders.Where(c => c.isTrigger))
        {
            var ownerBody = volume.attachedRigidbody!;
            var owner = bodies[ownerBody];
            var local = Quat.Inverse(ownerBody.transform.rotation);
            // Undoes the owner's position and rotation: for an unturned body at x = 10 and a
            // volume centred at x = 12, the offset is 2 along x.
            var offset = Vec3.Transform(volume.transform.TransformPoint(volume.center) - ownerBody.transform.position, local);
            var turn = Quat.Normalize(local * volume.transform.rotation);
            sensors.Add(new Sensor(owner, ToJ(offset), ToJ(turn), ShapeOf(volume), volume.triggerTag == "Player"));
        }
        inside = sensors.Select(_ => new List<RigidBodyShape>()).ToArray();
    }

    static RigidBodyShape ShapeOf(Collider collider)
    {
        var scale = collider.transform.lossyScale;
        // A sphere cannot be stretched, so it takes the largest axis scale. A capsule's length
        // leaves out its two round ends: height 1.8 and radius 0.3 give 1.2, and 0.01 is the least
        // for one no taller than its ends.
        return collider switch
        {
            BoxCollider box => new BoxShape(ToJ(box.size * scale)),
            SphereCollider sphere => new SphereShape(sphere.radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z))),
            CapsuleCollider capsule => new CapsuleShape(capsule.radius, MathF.Max(capsule.height - 2f * capsule.radius, 0.01f)),
            _ => throw new InvalidOperationException($"No bare shape for {collider.GetType().Name}."),
        };
    }

    /// <summary>Drives the soldiers and nudges the debris, then times one step and the sensor queries, in microseconds.</summary>
    public double TimedStep()
    {
        clock += Step;
        count++;
        // Taken before the driving loops, so their cost is part of the result.
        var start = Stopwatch.GetTimestamp();
        var patrol = new JVector(Direction(clock) * PatrolSpeed, 0f, 0f);
        foreach (var body in patrolling) body.Velocity = patrol;
        // Multiplying by mass makes the nudge an acceleration, the same for light and heavy
        // debris.
        for (var i = 0; i < debris.Count; i++) debris[i].AddForce(ToJ(Nudge(i, count)) * debris[i].Mass);
        // False keeps the step on the calling thread.
        world.Step(Step, false);
        for (var i = 0; i < sensors.Count; i++)
        {
            var (owner, offset, turn, shape, playerOnly) = sensors[i];
            var orientation = owner.Orientation * turn;
            var centre = owner.Position + JVector.Transform(offset, owner.Orientation);
            // The probe's box is computed once here and serves both the tree query and the sink's
            // early rejection.
            shape.CalculateBoundingBox(orientation, centre, out var box);
            inside[i].Clear();
            var overlaps = new BareSensorOverlaps(shape, orientation, centre, owner, box, inside[i]);
            if (!playerOnly)
            {
                world.DynamicTree.Query(ref overlaps, box);
                continue;
            }
            // Player-only sensors skip the tree and pass the few player shapes through the same
            // exact test.
            foreach (var player in playerShapes) overlaps.Add(player);
        }
        return Stopwatch.GetElapsedTime(start).TotalMicroseconds;
    }

    static JVector ToJ(Vec3 v) => new(v.X, v.Y, v.Z);

    static JQuaternion ToJ(Quat q) => new(q.X, q.Y, q.Z, q.W);
}
