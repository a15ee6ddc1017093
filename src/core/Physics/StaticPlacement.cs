using Nightbreach.Core.Objects;

namespace Nightbreach.Core.Physics;

/// <summary>
/// A static collider in the world with its transform at hand, and that transform's version when the collider's
/// body was last placed from it: one object to look at per step for scenery that does not move.
/// </summary>
/// <param name="collider">A collider whose body was just placed from its transform.</param>
internal struct StaticPlacement(Collider collider)
{
    public readonly Collider Collider = collider;
    public readonly Transform Transform = collider.transform;
    public long Version = collider.transform.Version;
}
