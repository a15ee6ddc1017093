using Jitter2.Collision.Shapes;

namespace Nightbreach.Core.Physics;

/// <summary>A capsule shape that knows its collider, so tree queries find the collider without a lookup.</summary>
internal sealed class OwnedCapsuleShape(Collider owner, float radius, float length) : CapsuleShape(radius, length)
{
    public readonly Collider Owner = owner;
}
