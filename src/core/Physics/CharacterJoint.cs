using Jitter2;
using Jitter2.Dynamics.Constraints;
using Nightbreach.Core.Objects;

namespace Nightbreach.Core.Physics;

/// <summary>
/// Joins this object's <see cref="Rigidbody"/> to <see cref="connectedBody"/> at a point, like a shoulder
/// or a knee: the two stay together there, the twist axis may swing away from where it pointed when the
/// joint took hold by at most <see cref="swingLimit"/>, and may turn about itself between
/// <see cref="lowTwistLimit"/> and <see cref="highTwistLimit"/>.
/// </summary>
/// <remarks>
/// The joint takes hold, at the bodies' poses of that moment, at the first step in which both bodies are in
/// the world and at least one is dynamic; while both are kinematic it does nothing, so an animated body
/// can carry joints that only act once it goes limp. The joined bodies do not collide with each other.
/// Limits are in degrees; settings are read when the joint takes hold.
/// </remarks>
public sealed class CharacterJoint : Component
{
    BallSocket? socket;
    ConeLimit? cone;
    TwistAngle? twist;

    /// <summary>The body this one hangs from; without one the joint does nothing.</summary>
    public Rigidbody? connectedBody;

    /// <summary>The joint's point in this object's local frame.</summary>
    public Vec3 anchor;

    /// <summary>The twist axis in this object's local frame, such as the length of a limb.</summary>
    public Vec3 axis = Vec3.UnitY;

    /// <summary>How far, in degrees, the twist axis may swing in any direction.</summary>
    public float swingLimit = 45f;

    /// <summary>The least twist about the axis, in degrees (negative).</summary>
    public float lowTwistLimit = -20f;

    /// <summary>The most twist about the axis, in degrees.</summary>
    public float highTwistLimit = 20f;

    internal Rigidbody? Body { get; private set; }

    /// <summary>True once the joint has taken hold.</summary>
    public bool Holding => socket is not null;

    /// <summary>The swing of the twist axis from where it pointed when the joint took hold, in degrees; 0 before.</summary>
    public float currentSwing => cone is null ? 0f : float.RadiansToDegrees((float)cone.Angle);

    /// <summary>The twist about the axis since the joint took hold, in degrees; 0 before.</summary>
    public float currentTwist => twist is null ? 0f : float.RadiansToDegrees((float)twist.Angle);

    /// <inheritdoc/>
    protected internal override void OnEnable() => Physics.Enlist(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => Physics.Withdraw(this);

    internal void Prepare(World world, HashSet<(Jitter2.Dynamics.RigidBody, Jitter2.Dynamics.RigidBody)> joined)
    {
        if (socket is not null) return;
        Body ??= GetComponent<Rigidbody>();
        var own = Body?.Body;
        var other = connectedBody?.Body;
        if (own is null || other is null || (Body!.KinematicApplied && connectedBody!.KinematicApplied)) return;
        var worldAnchor = transform.TransformPoint(anchor);
        var worldAxis = Vec3.Normalize(transform.TransformDirection(axis));
        socket = world.CreateConstraint<BallSocket>(own, other);
        socket.Initialize(worldAnchor.ToJitter());
        cone = world.CreateConstraint<ConeLimit>(own, other);
        cone.Initialize(worldAxis.ToJitter(), AngularLimit.FromDegree(0f, Math.Clamp(swingLimit, 0f, 179f)));
        twist = world.CreateConstraint<TwistAngle>(own, other);
        twist.Initialize(worldAxis.ToJitter(), worldAxis.ToJitter(), AngularLimit.FromDegree(MathF.Min(lowTwistLimit, 0f), MathF.Max(highTwistLimit, 0f)));
        joined.Add((own, other));
        joined.Add((other, own));
        held = (own, other);
    }

    (Jitter2.Dynamics.RigidBody, Jitter2.Dynamics.RigidBody) held;

    internal bool Involves(Rigidbody rb) => Body == rb || connectedBody == rb;

    internal void Release(World world, HashSet<(Jitter2.Dynamics.RigidBody, Jitter2.Dynamics.RigidBody)> joined)
    {
        if (socket is not null)
        {
            joined.Remove(held);
            joined.Remove((held.Item2, held.Item1));
            world.Remove(socket);
        }
        if (cone is not null) world.Remove(cone);
        if (twist is not null) world.Remove(twist);
        socket = null;
        cone = null;
        twist = null;
        Body = null;
    }
}
