using Jitter2.Collision.Shapes;

namespace Nightbreach.Core.Physics;

/// <summary>A sphere shape that knows its collider, so tree queries find the collider without a lookup.</summary>
internal sealed class OwnedSphereShape(Collider owner, float radius) : SphereShape(radius)
{
    public readonly Collider Owner = owner;
}
