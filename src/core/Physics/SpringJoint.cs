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
/// <para>The rope is a hard distance limit, not an elastic spring: any positive <see cref="spring"/> holds it
/// at its limits, and <see cref="damper"/> is kept only for game code that stores and restores it.
/// Without a <see cref="Rigidbody"/> on its object, or without an anchor object, the joint does nothing.</para>
/// </remarks>
public sealed class SpringJoint : Component
{
    DistanceLimit? limit;
    float appliedSlack = float.NaN;
    Vec3 appliedEnd;
    Vec3 appliedAnchor;

    /// <summary>Above zero the rope is tight at its limits; zero lets it go slack.</summary>
    public float spring = 10f;

    /// <summary>Kept for game code that saves and restores the rope's settings; the hard rope does not use it.</summary>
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

    /// <summary>Brings the library's limit in line with the joint's values, just before a step.</summary>
    internal void Prepare(World world)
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

    static bool Valid(float distance) => float.IsFinite(distance) && distance >= 0f;
}
