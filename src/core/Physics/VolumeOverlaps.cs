using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Nightbreach.Core.Physics;

/// <summary>
/// Receives a trigger volume's tree-query candidates one at a time and keeps the solid colliders the volume's
/// shape really overlaps. A struct sink lets the query call it directly, with no candidate list in between.
/// </summary>
internal readonly struct VolumeOverlaps(RigidBodyShape shape, TriggerState state, Collider volume, in JBoundingBox box, LayerMatrix layers)
    : ISink<IDynamicTreeProxy>
{
    readonly JBoundingBox box = box;
    readonly Rigidbody? ownBody = volume.attachedRigidbody;
    readonly int layer = volume.gameObject.layer;
    readonly string? tag = volume.triggerTag;
    readonly JVector position = state.Position;
    readonly JQuaternion orientation = state.Orientation;
    readonly List<Collider> found = state.Current;

    public void Add(in IDynamicTreeProxy proxy)
    {
        // Parts of one body never see each other, and static scenery never fills a static volume.
        if (ShapeOwner.Of(proxy) is not { } solid || solid.attachedRigidbody == ownBody || solid.IsDestroyed) return;
        // What the volume cannot report costs a compare, not an exact test.
        var owner = solid.gameObject;
        if (!layers.Meet(layer, owner.layer) || (tag is not null && !owner.CompareTag(tag))) return;
        var other = solid.Shape!;
        // The tree holds enlarged boxes for moving shapes; the exact box rules most of them out cheaply.
        if (JBoundingBox.Disjoint(box, other.WorldBoundingBox) || !StandingBox.MayMeet(other, box)) return;
        if (shape is OwnedSphereShape sphere && SphereContains.Box(sphere.Radius, position, other.WorldBoundingBox))
        {
            found.Add(solid);
            return;
        }
        var body = other.RigidBody;
        var overlaps = shape is BoxShape volumeBox && other is BoxShape solidBox
            ? BoxOverlap.Test(volumeBox.Size, orientation, position, solidBox.Size, body.Orientation, body.Position)
            : NarrowPhase.Overlap(shape, other, orientation, body.Orientation, position, body.Position);
        if (overlaps) found.Add(solid);
    }
}
