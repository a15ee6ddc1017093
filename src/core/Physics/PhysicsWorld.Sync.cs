using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Nightbreach.Core.Physics;

// Handing poses, settings and forces between the scene's transforms and the library's bodies around a step.
public sealed partial class PhysicsWorld
{
    // A kinematic body closer than this to its transform is treated as there, so a parked body can sleep.
    const float ArrivedDistanceSquared = 1e-12f;

    void PrepareBody(Rigidbody rb, float seconds)
    {
        var body = rb.Body!;
        if (rb.isKinematic != rb.KinematicApplied) SwitchMotion(rb, body);
        if (rb.KinematicApplied) DriveKinematic(rb, body, seconds);
        else PrepareDynamic(rb, body, seconds);
        rb.PendingForce = Vec3.Zero;
        rb.PendingTorque = Vec3.Zero;
    }

    static void SwitchMotion(Rigidbody rb, RigidBody body)
    {
        if (rb.isKinematic)
        {
            // A frozen body reads as still; a velocity set while frozen is kept for when it thaws.
            rb.StoredVelocity = Vec3.Zero;
            rb.StoredAngularVelocity = Vec3.Zero;
            body.MotionType = MotionType.Kinematic;
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
        }
        else
        {
            // Through the setter once, so the world inertia follows the turns written while kinematic.
            body.Orientation = body.Orientation;
            body.MotionType = MotionType.Dynamic;
            body.Velocity = rb.StoredVelocity.ToJitter();
            body.AngularVelocity = rb.StoredAngularVelocity.ToJitter();
        }
        rb.KinematicApplied = rb.isKinematic;
    }

    static void DriveKinematic(Rigidbody rb, RigidBody body, float seconds)
    {
        var target = rb.transform.position;
        var rotation = rb.transform.rotation;
        var delta = target - body.Position.ToVec3();
        var lengthSquared = delta.LengthSquared();
        var wanted = JVector.Zero;
        if (lengthSquared > Rigidbody.TeleportDistance * Rigidbody.TeleportDistance) body.Position = target.ToJitter();
        else if (lengthSquared > ArrivedDistanceSquared) wanted = (delta / seconds).ToJitter();
        if (body.Velocity != wanted) body.Velocity = wanted;
        if (rotation != rb.SyncedRotation) TurnKinematic(body, rotation);
        rb.SyncedPosition = target;
        rb.SyncedRotation = rotation;
    }

    // An animated limb turns every step. The body's own setter would refit its box in the tree and drop its
    // contacts at once, then the step refits it again: a crowd's limbs spent most of the step there. Written
    // straight into the body's data, the turn is taken up by the step's own refit of every awake body.
    static void TurnKinematic(RigidBody body, Quat rotation)
    {
        body.Data.Orientation = rotation.ToJitter();
        if (!body.IsActive) body.SetActivationState(true);
    }

    static void PrepareDynamic(Rigidbody rb, RigidBody body, float seconds)
    {
        var transform = rb.transform;
        if (transform.position != rb.SyncedPosition || transform.rotation != rb.SyncedRotation)
        {
            body.Position = transform.position.ToJitter();
            body.Orientation = transform.rotation.ToJitter();
            rb.SyncedPosition = transform.position;
            rb.SyncedRotation = transform.rotation;
        }
        if (rb.PendingForce != Vec3.Zero) body.AddForce(rb.PendingForce.ToJitter());
        if (rb.PendingTorque != Vec3.Zero)
        {
            body.Torque += rb.PendingTorque.ToJitter();
            body.SetActivationState(true);
        }
        // The library's per-step damping is exactly v ← v · (1 − drag·dt), and unlike writing the velocity
        // it lets a resting body fall asleep.
        var damping = (Math.Clamp(rb.drag * seconds, 0f, 1f), Math.Clamp(rb.angularDrag * seconds, 0f, 1f));
        if (damping != rb.AppliedDamping)
        {
            body.Damping = damping;
            rb.AppliedDamping = damping;
        }
    }

    static void WriteBack(Rigidbody rb)
    {
        if (rb.KinematicApplied) return;
        var body = rb.Body!;
        var position = body.Position.ToVec3();
        var rotation = body.Orientation.ToQuat();
        if (position == rb.SyncedPosition && rotation == rb.SyncedRotation) return;
        var transform = rb.transform;
        transform.SetPositionAndRotation(position, rotation);
        // Read back what the transform holds, so rounding through a parent never reads as a move.
        rb.SyncedPosition = transform.position;
        rb.SyncedRotation = transform.rotation;
    }

    static void FollowTransform(ref StaticPlacement placement)
    {
        var transform = placement.Transform;
        // Scenery rarely moves: comparing versions is all an unmoved static collider costs per step.
        if (transform.Version == placement.Version) return;
        var position = transform.position;
        var rotation = transform.rotation;
        placement.Version = transform.Version;
        var collider = placement.Collider;
        if (position == collider.SyncedPosition && rotation == collider.SyncedRotation) return;
        collider.SyncedPosition = position;
        collider.SyncedRotation = rotation;
        var body = collider.StaticBody!;
        body.Position = collider.WorldCenter.ToJitter();
        body.Orientation = collider.SyncedRotation.ToJitter();
    }
}
