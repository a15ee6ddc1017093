using Jitter2;
using Jitter2.Dynamics.Constraints;
using Nightbreach.Core.Objects;

namespace Nightbreach.Core.Physics;

/// <summary>
/// A rope from the <see cref="Rigidbody"/> on the same object to a world-space anchor object: while
/// <see cref="spring"/> is above zero the distance between <see cref="anchor"/> on the body and
/// <see cref="connectedTransform"/> is held between <see cref="minDistance"/> and <see cref="maxDistance"/>;
/// at zero the rope is slack and the body moves freely.
/// </summary>
/// <remarks>
/// <para>Values are read at every physics step (frame phase 2), so game code may change them every frame:
/// lowering <see cref="maxDistance"/> reels the body in, equal minimum and maximum make a rope of fixed length,
/// and moving the anchor object drags the rope's end along. A minimum above the maximum counts as the maximum.</para>
/// <para>Past its limits the rope pulls back like a spring of stiffness <see cref="spring"/> (newtons per metre
/// of stretch) with <see cref="damper"/> (newton-seconds per metre) against the stretching speed, so a body
/// of mass m hangs about m·g/<see cref="spring"/> beyond the rope's length and bounces less the higher the
/// damper. Without a <see cref="Rigidbody"/> on its object, or without an anchor object, the joint does nothing.</para>
/// </remarks>
public sealed class SpringJoint : Component
{
    // Beyond this the rope is as stiff as the solver can hold; it also keeps infinities out of its sums.
    const float MaximumSpring = 1e7f;

    DistanceLimit? limit;
    float appliedSlack = float.NaN;
    Vec3 appliedEnd;
    Vec3 appliedAnchor;

    /// <summary>Stiffness past the limits in newtons per metre; zero (or less) lets the rope go slack.</summary>
    public float spring = 10f;

    /// <summary>Damping past the limits in newton-seconds per metre of stretching speed; zero (or less) damps nothing.</summary>
    public float damper = 0.2f;

    /// <summary>The shortest the rope lets the body come to the anchor object, in world units.</summary>
    public float minDistance;

    /// <summary>The rope's length: the farthest the body may get from the anchor object, in world units.</summary>
    public float maxDistance;

    /// <summary>Where the rope is tied on the body, in the body's local frame.</summary>
    public Vec3 anchor;

    /// <summary>The object the rope's other end is tied to; it is read as a point in world space.</summary>
    public Transform? connectedTransform;

    /// <summary>The body the rope pulls, once it has joined the world.</summary>
    internal Rigidbody? Body { get; private set; }

    /// <inheritdoc/>
    protected internal override void OnEnable() => Physics.Enlist(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => Physics.Withdraw(this);

    /// <summary>Brings the library's limit in line with the joint's values, just before a step of <paramref name="seconds"/>.</summary>
    internal void Prepare(World world, float seconds)
    {
        Body ??= GetComponent<Rigidbody>();
        var body = Body?.Body;
        var end = connectedTransform;
        var taut = body is not null && spring > 0f && end is not null && !end.gameObject.IsDestroyed && Valid(minDistance) && Valid(maxDistance);
        if (!taut)
        {
            if (limit is not null) limit.IsEnabled = false;
            return;
        }
        var endPoint = end!.position;
        var slack = MathF.Min(minDistance, maxDistance) - maxDistance;
        if (limit is null)
        {
            limit = world.CreateConstraint<DistanceLimit>(body!, world.NullBody);
            appliedSlack = float.NaN;
        }
        limit.IsEnabled = true;
        Soften(limit, seconds);
        var changed = true;
        if (slack != appliedSlack || anchor != appliedAnchor)
        {
            var tied = body!.Position.ToVec3() + Vec3.Transform(anchor, body.Orientation.ToQuat());
            // The library's limit is an offset from its target distance; the target is the rope's length.
            limit.Initialize(tied.ToJitter(), endPoint.ToJitter(), new LinearLimit(slack, 0f));
            appliedSlack = slack;
            appliedAnchor = anchor;
            appliedEnd = endPoint;
        }
        else if (endPoint != appliedEnd)
        {
            limit.Anchor2 = endPoint.ToJitter();
            appliedEnd = endPoint;
        }
        else
        {
            changed = false;
        }
        if (limit.TargetDistance != maxDistance)
        {
            limit.TargetDistance = maxDistance;
            changed = true;
        }
        // A body resting on the rope sleeps; a rope that moves or shortens must wake it.
        if (changed) body!.SetActivationState(true);
    }

    /// <summary>Removes the library's limit; the next <see cref="Prepare"/> makes a new one if the joint is still wanted.</summary>
    internal void Release(World world)
    {
        if (limit is not null && Body?.Body is not null) world.Remove(limit);
        limit = null;
        Body = null;
    }

    // The library's soft limit solves J·v + (bias / h)·C + (softness / h)·λ = 0 for the step h; a spring of
    // stiffness k with damper c is that limit with softness 1 / (c + h·k) and bias h·k / (c + h·k).
    void Soften(DistanceLimit rope, float seconds)
    {
        var stiffness = seconds * MathF.Min(spring, MaximumSpring);
        var total = (damper > 0f ? MathF.Min(damper, MaximumSpring) : 0f) + stiffness;
        rope.Softness = 1f / total;
        rope.Bias = stiffness / total;
    }

    static bool Valid(float distance) => float.IsFinite(distance) && distance >= 0f;
}
