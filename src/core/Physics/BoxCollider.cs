using Jitter2.Collision.Shapes;

namespace Nightbreach.Core.Physics;

/// <summary>A box collider: <see cref="size"/> along the object's local axes, around <see cref="Collider.center"/>.</summary>
public sealed class BoxCollider : Collider
{
    Vec3 sizeValue = Vec3.One;

    /// <summary>Full edge lengths in the object's local frame (scaled by the object's scale). Changeable at run time.</summary>
    /// <exception cref="ArgumentException">A component is zero, negative or not finite.</exception>
    public Vec3 size
    {
        get => sizeValue;
        set
        {
            if (!(JitterMath.IsFinite(value) && value.X > 0f && value.Y > 0f && value.Z > 0f))
                throw Refusal(nameof(size), value, "must be positive and finite on every axis");
            if (sizeValue == value) return;
            sizeValue = value;
            Resize();
        }
    }

    internal override RigidBodyShape CreateShape(Vec3 scale) => new OwnedBoxShape(this, Scaled(scale).ToJitter());

    internal override void ApplySize(RigidBodyShape shape, Vec3 scale) => ((BoxShape)shape).Size = Scaled(scale).ToJitter();

    Vec3 Scaled(Vec3 scale) => Vec3.Max(sizeValue * scale, new Vec3(MinimumExtent));

    // A zero scale must not make a shape the physics library refuses.
    const float MinimumExtent = 1e-4f;
}
