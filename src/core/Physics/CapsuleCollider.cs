using Jitter2.Collision.Shapes;

namespace Nightbreach.Core.Physics;

/// <summary>
/// A capsule collider standing along the object's local Y axis: <see cref="height"/> from the bottom of
/// its lower cap to the top of its upper cap, <see cref="radius"/> around the axis.
/// </summary>
/// <remarks>
/// Both values may change every frame: the shape is resized in place, without allocating, and the body's
/// saved contacts are dropped so it settles at the new size. The body's mass stays what its
/// <see cref="Rigidbody.mass"/> says. A height below the diameter makes a sphere of <see cref="radius"/>.
/// </remarks>
public sealed class CapsuleCollider : Collider
{
    float radiusValue = 0.5f;
    float heightValue = 2f;

    /// <summary>Radius in the object's local units, scaled by the larger of the object's X and Z scale.</summary>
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

    /// <summary>Total height, caps included, in the object's local units, scaled by the object's Y scale. Zero is allowed (a sphere).</summary>
    /// <exception cref="ArgumentException">The value is negative or not finite.</exception>
    public float height
    {
        get => heightValue;
        set
        {
            value = NonNegative(value, nameof(height));
            if (heightValue == value) return;
            heightValue = value;
            Resize();
        }
    }

    internal override RigidBodyShape CreateShape(Vec3 scale)
    {
        var (r, length) = Scaled(scale);
        return new OwnedCapsuleShape(this, r, length);
    }

    internal override void ApplySize(RigidBodyShape shape, Vec3 scale)
    {
        var capsule = (CapsuleShape)shape;
        var (r, length) = Scaled(scale);
        capsule.Radius = r;
        capsule.Length = length;
    }

    // The physics library's length is the straight part between the caps.
    (float Radius, float Length) Scaled(Vec3 scale)
    {
        var r = MathF.Max(radiusValue * MathF.Max(scale.X, scale.Z), 1e-4f);
        return (r, MathF.Max(0f, heightValue * scale.Y - 2f * r));
    }
}
