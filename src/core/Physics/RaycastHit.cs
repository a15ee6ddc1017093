using Nightbreach.Core.Objects;

namespace Nightbreach.Core.Physics;

/// <summary>The first solid collider a ray or line cast met.</summary>
/// <param name="point">Where the ray met the collider's surface, in world space.</param>
/// <param name="normal">The surface's unit normal there, in world space, facing the ray's origin side.</param>
/// <param name="distance">Distance from the ray's origin to <paramref name="point"/>, in world units.</param>
/// <param name="collider">The collider hit.</param>
public readonly record struct RaycastHit(Vec3 point, Vec3 normal, float distance, Collider collider)
{
    /// <summary>The body the hit collider belongs to, or null when it is static.</summary>
    public Rigidbody? rigidbody => collider.attachedRigidbody;

    /// <summary>The hit collider's transform.</summary>
    public Transform transform => collider.transform;
}
