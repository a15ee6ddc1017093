using Nightbreach.Core.Maths;
using Nightbreach.Game.Data;

namespace Nightbreach.Game.Maps.Reading;

/// <summary>
/// Reads the trap and enemy slots.
/// A trap: type (mine, camera or decoy), position, rotation ([pitch, yaw, roll] degrees, default none).
/// An enemy: type (soldier), position (its feet), yaw (default 0), patrol (default true), turn
/// (none, left or right, default none), moveDistance (a patrol leg in metres, default 10), weapon
/// (rifle or shotgun, default rifle).
/// </summary>
internal static class SlotReader
{
    const float DefaultMoveDistance = 10f;

    static readonly IReadOnlyList<(string Name, TrapKind Value)> trapKinds = [("mine", TrapKind.Mine), ("camera", TrapKind.Camera), ("decoy", TrapKind.Decoy)];
    static readonly IReadOnlyList<(string Name, EnemyKind Value)> enemyKinds = [("soldier", EnemyKind.Soldier)];
    static readonly IReadOnlyList<(string Name, PatrolTurn Value)> turns = [("none", PatrolTurn.None), ("left", PatrolTurn.Left), ("right", PatrolTurn.Right)];
    static readonly IReadOnlyList<(string Name, EnemyWeapon Value)> weapons = [("rifle", EnemyWeapon.Rifle), ("shotgun", EnemyWeapon.Shotgun)];

    public static IReadOnlyList<TrapSlot> ReadTraps(DataNode? list) =>
        list?.Array("trap slots", 0, MapLimits.MaxTraps).Select((item, index) => ReadTrap(item, index)).ToList() ?? [];

    public static IReadOnlyList<EnemySlot> ReadEnemies(DataNode? list) =>
        list?.Array("enemy slots", 0, MapLimits.MaxEnemies).Select((item, index) => ReadEnemy(item, index)).ToList() ?? [];

    static TrapSlot ReadTrap(DataNode node, int index)
    {
        var trap = node.Object("a trap slot (an object with \"type\")");
        var slot = new TrapSlot(
            $"trap {index}",
            trap.Required("type").Choice(trapKinds),
            trap.Required("position").Point(),
            Rotation.Euler(trap.Optional("rotation")?.Angles() ?? Vec3.Zero));
        trap.Finish();
        return slot;
    }

    static EnemySlot ReadEnemy(DataNode node, int index)
    {
        var enemy = node.Object("an enemy slot (an object with \"type\")");
        var slot = new EnemySlot(
            $"enemy {index}",
            enemy.Required("type").Choice(enemyKinds),
            enemy.Required("position").Point(),
            enemy.Optional("yaw")?.Angle() ?? 0f,
            enemy.Optional("patrol")?.Bool() ?? true,
            enemy.Optional("turn")?.Choice(turns) ?? PatrolTurn.None,
            enemy.Optional("moveDistance")?.Length() ?? DefaultMoveDistance,
            enemy.Optional("weapon")?.Choice(weapons) ?? EnemyWeapon.Rifle);
        enemy.Finish();
        return slot;
    }
}
