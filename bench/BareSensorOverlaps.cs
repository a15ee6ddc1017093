using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Nightbreach.Bench;

/// <summary>The bare scene's sensor test, as a struct sink the tree query calls per candidate: other bodies' shapes that truly overlap the probe.</summary>
readonly struct BareSensorOverlaps(RigidBodyShape probe, JQuaternion orientation, JVector centre, RigidBody own, in JBoundingBox box, List<RigidBodyShape> found)
    : ISink<IDynamicTreeProxy>
{
    readonly JBoundingBox box = box;

    public void Add(in IDynamicTreeProxy proxy)
    {
        if (proxy is not RigidBodyShape shape || shape.RigidBody == own) return;
        // The tree's boxes are enlarged for moving shapes; the exact one rules most candidates out cheaply.
        if (JBoundingBox.Disjoint(box, shape.WorldBoundingBox)) return;
        var other = shape.RigidBody;
        if (NarrowPhase.Overlap(probe, shape, orientation, other.Orientation, centre, other.Position)) found.Add(shape);
    }
}
