using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Nightbreach.Core.Physics;

/// <summary>Makes and fills the physics library's bodies for rigidbodies and static colliders.</summary>
internal static class BodyBuilder
{
    // Below these a collider counts as sitting at its body's origin, so it needs no placed wrapper.
    const float OffsetTolerance = 1e-6f;
    const float RotationTolerance = 1e-6f;

    /// <summary>A body for <paramref name="rb"/>: its parked one when it has one, else a new one.</summary>
    public static RigidBody CreateBody(World world, Rigidbody rb)
    {
        var body = rb.ParkedBody ?? world.CreateRigidBody();
        rb.ParkedBody = null;
        body.Position = rb.transform.position.ToJitter();
        body.Orientation = rb.transform.rotation.ToJitter();
        // Drag becomes the library's damping at each step (see Rigidbody.drag); none until then.
        body.Damping = (0f, 0f);
        rb.AppliedDamping = (0f, 0f);
        body.AffectedByGravity = rb.useGravity;
        body.AllowedMotion = AllowedMotion(rb.constraints);
        body.EnableCcd = rb.collisionDetectionMode == CollisionDetectionMode.Continuous;
        body.SetMassInertia(rb.mass);
        body.MotionType = rb.isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.Tag = rb;
        return body;
    }

    /// <summary>Takes a pooled copy's body out of play without giving it back to the library: still, static, shapeless and far away.</summary>
    public static void Park(RigidBody body)
    {
        body.Velocity = JVector.Zero;
        body.AngularVelocity = JVector.Zero;
        body.MotionType = MotionType.Static;
        body.Position = new JVector(0f, -100000f, 0f);
    }

    public static RigidBody CreateStaticBody(World world, Collider collider, RigidBodyShape shape)
    {
        var body = world.CreateRigidBody();
        collider.SyncedPosition = collider.transform.position;
        collider.SyncedRotation = collider.transform.rotation;
        body.Position = collider.WorldCenter.ToJitter();
        body.Orientation = collider.SyncedRotation.ToJitter();
        body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        body.MotionType = MotionType.Static;
        body.Tag = collider;
        return body;
    }

    /// <summary>The collider's shape as its body carries it: the shape itself at the body's origin, or wrapped with its offset.</summary>
    public static RigidBodyShape Place(Collider collider, RigidBodyShape core, Rigidbody rb)
    {
        var inverse = Quat.Inverse(rb.transform.rotation);
        var offset = Vec3.Transform(collider.WorldCenter - rb.transform.position, inverse);
        var turn = Quat.Normalize(inverse * collider.transform.rotation);
        var identityLike = MathF.Abs(MathF.Abs(turn.W) - 1f) < RotationTolerance;
        if (offset.LengthSquared() < OffsetTolerance * OffsetTolerance && identityLike) return core;
        return new OwnedPlacedShape(collider, core, offset.ToJitter(), JMatrix.CreateFromQuaternion(turn.ToJitter()));
    }

    public static MotionAxes AllowedMotion(RigidbodyConstraints frozen)
    {
        var allowed = MotionAxes.All;
        if ((frozen & RigidbodyConstraints.FreezePositionX) != 0) allowed &= ~MotionAxes.LinearX;
        if ((frozen & RigidbodyConstraints.FreezePositionY) != 0) allowed &= ~MotionAxes.LinearY;
        if ((frozen & RigidbodyConstraints.FreezePositionZ) != 0) allowed &= ~MotionAxes.LinearZ;
        if ((frozen & RigidbodyConstraints.FreezeRotationX) != 0) allowed &= ~MotionAxes.AngularX;
        if ((frozen & RigidbodyConstraints.FreezeRotationY) != 0) allowed &= ~MotionAxes.AngularY;
        if ((frozen & RigidbodyConstraints.FreezeRotationZ) != 0) allowed &= ~MotionAxes.AngularZ;
        return allowed;
    }
}
