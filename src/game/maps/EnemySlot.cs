namespace Nightbreach.Game.Maps;

/// <summary>
/// A place for one enemy; the level state fills some of them by difficulty. A patrolling enemy
/// walks straight legs: the first runs <paramref name="MoveDistance"/> along its heading.
/// </summary>
/// <param name="Name">A name unique in the map, such as "enemy 4".</param>
/// <param name="Kind">The kind of enemy.</param>
/// <param name="Position">The point on the floor under the enemy's feet.</param>
/// <param name="Yaw">The heading in degrees; 0 faces +Z, 90 faces +X.</param>
/// <param name="Patrol">Walks patrol legs at all.</param>
/// <param name="Turn">The preferred turn at the end of a leg.</param>
/// <param name="MoveDistance">The length of a patrol leg in metres.</param>
/// <param name="Weapon">The gun it carries.</param>
public sealed record EnemySlot(
    string Name,
    EnemyKind Kind,
    Vec3 Position,
    float Yaw,
    bool Patrol,
    PatrolTurn Turn,
    float MoveDistance,
    EnemyWeapon Weapon);

/// <summary>The kinds of enemy a slot can hold.</summary>
public enum EnemyKind
{
    /// <summary>A patrolling soldier.</summary>
    Soldier,
}

/// <summary>The gun an enemy carries.</summary>
public enum EnemyWeapon
{
    Rifle,
    Shotgun,
}

/// <summary>The turn an enemy prefers at the end of a patrol leg.</summary>
public enum PatrolTurn
{
    /// <summary>Walk back and forth along one line.</summary>
    None,

    /// <summary>Turn left where there is room, else walk back.</summary>
    Left,

    /// <summary>Turn right where there is room, else walk back.</summary>
    Right,
}
