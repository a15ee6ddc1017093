using Jitter2.Collision.Shapes;

namespace Nightbreach.Core.Physics;

/// <summary>A sphere collider of <see cref="radius"/> around <see cref="Collider.center"/>.</summary>
public sealed class SphereCollider : Collider
{
    float radiusValue = 0.5f;

    /// <summary>Radius in the object's local units, scaled by the largest axis of the object's scale. Changeable at run time.</summary>
    /// <exception cref="ArgumentException">The value is zero, negative or not finite.</exception>
    public float radius
    {
        get => radiusValue;
        set
        {
            value = Positive(value, nameof(radius));
            if (radiusValue == value) return;
            radiusValue = value;
            Resize();
        }
    }

    internal override RigidBodyShape CreateShape(Vec3 scale) => new OwnedSphereShape(this, Scaled(scale));

    internal override void ApplySize(RigidBodyShape shape, Vec3 scale) => ((SphereShape)shape).Radius = Scaled(scale);

    float Scaled(Vec3 scale) => MathF.Max(radiusValue * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)), 1e-4f);
}
