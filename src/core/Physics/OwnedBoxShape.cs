using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Nightbreach.Core.Physics;

/// <summary>A box shape that knows its collider, so tree queries find the collider without a lookup.</summary>
internal sealed class OwnedBoxShape(Collider owner, JVector size) : BoxShape(size), IDynamicTreeProxy
{
    JVector IDynamicTreeProxy.Velocity => TreeMotion.Velocity(this);

    public readonly Collider Owner = owner;
}
