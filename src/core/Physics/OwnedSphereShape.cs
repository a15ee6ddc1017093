using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Nightbreach.Core.Physics;

/// <summary>A sphere shape that knows its collider, so tree queries find the collider without a lookup.</summary>
internal sealed class OwnedSphereShape(Collider owner, float radius) : SphereShape(radius), IDynamicTreeProxy
{
    JVector IDynamicTreeProxy.Velocity => TreeMotion.Velocity(this);

    public readonly Collider Owner = owner;
}
