using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Nightbreach.Core.Physics;

/// <summary>
/// Receives a trigger volume's tree-query candidates one at a time and keeps the solid colliders the volume's
/// shape really overlaps. A struct sink lets the query call it directly, with no candidate list in between.
/// </summary>
internal readonly struct VolumeOverlaps(RigidBodyShape shape, TriggerState state, Rigidbody? ownBody, in JBoundingBox box)
    : ISink<IDynamicTreeProxy>
{
    readonly JBoundingBox box = box;
    readonly JVector position = state.Position;
    readonly JQuaternion orientation = state.Orientation;
    readonly List<Collider> found = state.Current;

    public void Add(in IDynamicTreeProxy proxy)
    {
        // Parts of one body never see each other, and static scenery never fills a static volume.
        if (ShapeOwner.Of(proxy) is not { } solid || solid.attachedRigidbody == ownBody || solid.IsDestroyed) return;
        var other = solid.Shape!;
        // The tree holds enlarged boxes for moving shapes; the exact box rules most of them out cheaply.
        if (JBoundingBox.Disjoint(box, other.WorldBoundingBox)) return;
        var body = other.RigidBody;
        if (NarrowPhase.Overlap(shape, other, orientation, body.Orientation, position, body.Position)) found.Add(solid);
    }
}
