using Jitter2.LinearMath;
using Nightbreach.Core.Objects;

namespace Nightbreach.Core.Physics;

/// <summary>The solid colliders a trigger volume overlapped at its last two evaluations, and the pose it was tested at.</summary>
internal sealed class TriggerState(Transform transform)
{
    const long NoPose = -1;

    public List<Collider> Previous = new();
    public List<Collider> Current = new();

    /// <summary>The volume's world centre and rotation, read when its transform was at <see cref="poseVersion"/>.</summary>
    public JVector Position;
    public JQuaternion Orientation;
    long poseVersion = NoPose;

    public void Swap() => (Previous, Current) = (Current, Previous);

    /// <summary>Re-reads the volume's pose when its transform, or one above it, has changed since the last read.</summary>
    public void FollowPose(Collider volume)
    {
        if (transform.Version == poseVersion) return;
        var center = volume.center;
        // Most volumes sit at their object's origin, which is the transform's position without the offset sums.
        Position = (center == Vec3.Zero ? transform.position : transform.TransformPoint(center)).ToJitter();
        Orientation = transform.rotation.ToJitter();
        poseVersion = transform.Version;
    }

    /// <summary>Makes the next evaluation re-read the pose, for a volume rebuilt around a new centre.</summary>
    public void ForgetPose() => poseVersion = NoPose;
}
