using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Nightbreach.Core.Physics;

/// <summary>
/// The physics library's broad phase asks it about every pair of overlapping boxes: pairs of layers that do
/// not meet never become contacts, nor do two bodies held together by a joint, nor a fast body and what it
/// cannot reach within the step (<see cref="SweptReach"/>).
/// </summary>
internal sealed class LayerFilter(LayerMatrix matrix, HashSet<(RigidBody, RigidBody)> joined) : IBroadPhaseFilter
{
    /// <summary>The length of the step being taken, in seconds.</summary>
    public float StepSeconds;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (ShapeOwner.Of(proxyA) is not { } a || ShapeOwner.Of(proxyB) is not { } b) return true;
        if (!matrix.Meet(a.gameObject.layer, b.gameObject.layer)) return false;
        if (proxyA is not RigidBodyShape shapeA || proxyB is not RigidBodyShape shapeB) return true;
        if (joined.Count > 0 && joined.Contains((shapeA.RigidBody, shapeB.RigidBody))) return false;
        return !(shapeA.RigidBody.EnableCcd || shapeB.RigidBody.EnableCcd) || SweptReach.CanMeet(shapeA, shapeB, StepSeconds);
    }
}
