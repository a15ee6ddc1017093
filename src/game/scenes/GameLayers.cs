using Nightbreach.Game.Maps;

namespace Nightbreach.Game.Scenes;

/// <summary>
/// The physics layers of the game's scenes and the layer sets the mission's components cast against.
/// Map geometry keeps the layers the map files give it (<see cref="MapLayers"/>); the rest are the
/// scene's own bodies.
/// </summary>
public static class GameLayers
{
    /// <summary>Anything without a layer of its own: props, effects, traps until they get one.</summary>
    public const int Default = MapLayers.Default;

    /// <summary>Floors, ramps, stairs and walkways.</summary>
    public const int Floor = MapLayers.Floor;

    /// <summary>Walls, ceilings, cover and props.</summary>
    public const int Wall = MapLayers.Wall;

    /// <summary>Windows and glass partitions.</summary>
    public const int Glass = MapLayers.Glass;

    /// <summary>Invisible limits of the playable area.</summary>
    public const int Bounds = MapLayers.Bounds;

    /// <summary>The player's body and its sensors; no cast of the player's own hits it.</summary>
    public const int Player = 12;

    /// <summary>Enemy bodies and limbs.</summary>
    public const int Enemy = 13;

    /// <summary>Sensor volumes that follow the player without belonging to its body.</summary>
    public const int Sensor = 14;

    /// <summary>The fragments of a wall that has just broken, while its main part's collider lingers: they pass through walls.</summary>
    public const int FreshDebris = 15;

    /// <summary>Shards of broken glass: they fall to the floor through walls and people alike, and are gone two seconds later.</summary>
    public const int Shards = 16;

    /// <summary>
    /// Which layers pass through each other: soldiers' limbs, living or fallen, never push one another, so a
    /// crowd costs nothing in contacts and a falling body is not caught on its own limbs or a comrade's; the
    /// fragments of a wall breaking pass through walls and glass, since they start inside the wall's main part;
    /// glass shards meet only floors and one another: they never push anyone, nor catch on the sill they fell from.
    /// </summary>
    public static void ApplyCollisionMatrix(PhysicsWorld physics)
    {
        physics.IgnoreLayerCollision(Enemy, Enemy);
        physics.IgnoreLayerCollision(FreshDebris, Wall);
        physics.IgnoreLayerCollision(FreshDebris, Glass);
        foreach (var layer in (ReadOnlySpan<int>)[Wall, Glass, Player, Enemy, FreshDebris]) physics.IgnoreLayerCollision(Shards, layer);
    }

    /// <summary>The player's walls and floors (<c>WallsFloors</c>): hook and gadget casts stop at glass too.</summary>
    public static LayerSet WallsFloors { get; } = LayerSet.Of(Floor, Wall, Glass);

    /// <summary>What blocks sight (<c>FloorWallLayer</c>): floors and walls; glass lets sight through.</summary>
    public static LayerSet FloorWallLayer { get; } = LayerSet.Of(Floor, Wall);

    /// <summary>What a bullet stops at (<c>enemylayer</c>): everything but the player, its sensors and the bounds.</summary>
    public static LayerSet Shootable { get; } = LayerSet.Everything.Without(Player).Without(Sensor).Without(Bounds);
}
