namespace Nightbreach.Core.Physics;

/// <summary>Where two colliders touch, as seen by one of them.</summary>
/// <param name="point">The contact point in world space, midway between the two surfaces.</param>
/// <param name="normal">Unit normal in world space pointing away from the other collider, toward the receiving one.</param>
/// <param name="separation">Distance between the surfaces along the normal; negative while they interpenetrate.</param>
public readonly record struct ContactPoint(Vec3 point, Vec3 normal, float separation);
