using Jitter2.Collision;

namespace Nightbreach.Core.Physics;

/// <summary>Finds the collider behind a shape the physics library hands back.</summary>
internal static class ShapeOwner
{
    /// <summary>
    /// The collider that made <paramref name="proxy"/>, or null for anything else in the tree. The owned shape
    /// types are sealed, so this is a few type-handle compares: cheap enough for every query candidate.
    /// </summary>
    public static Collider? Of(IDynamicTreeProxy? proxy) => proxy switch
    {
        OwnedBoxShape s => s.Owner,
        OwnedCapsuleShape s => s.Owner,
        OwnedSphereShape s => s.Owner,
        OwnedPlacedShape s => s.Owner,
        _ => null,
    };
}
