using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Nightbreach.Core.Physics;

/// <summary>A collider's shape moved off its body's origin, knowing its collider like the plain owned shapes.</summary>
internal sealed class OwnedPlacedShape(Collider owner, RigidBodyShape shape, JVector translation, JMatrix transformation)
    : TransformedShape(shape, translation, transformation), IDynamicTreeProxy
{
    JVector IDynamicTreeProxy.Velocity => TreeMotion.Velocity(this);

    public readonly Collider Owner = owner;
}
