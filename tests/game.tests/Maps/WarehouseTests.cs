/*
 * Pins down places and counts in the map at index 0 that the general map tests don't cover. Reach
 * is asked of the shared grid flooded from the player's start, so a true answer means the player
 * can walk there. The coordinates are written by hand and must follow the map when its layout
 * changes.
 */
using Nightbreach.Game.Maps;
using Nightbreach.Game.Tests.Maps.Support;

namespace Nightbreach.Game.Tests.Maps;

/// <summary>The Warehouse, the first map a player meets, has the spaces and slots later missions build on.</summary>
public class WarehouseTests
{
    const int WarehouseIndex = 0;
    const float CatwalkHeight = 3.6f;

    [Fact]
    public void Warehouse_Catwalk_IsReachedByItsStairsAndRunsRoundTheHall()
    {
        var (_, grid) = ShippedMaps.Get(WarehouseIndex);

        Assert.True(grid.Reaches(new Vec3(-8f, CatwalkHeight, 13.05f)), "north run");
        Assert.True(grid.Reaches(new Vec3(-13.05f, CatwalkHeight, -4f)), "west run");
    }

    [Fact]
    public void Warehouse_BreakableWallSpot_IsASolidSectionOfTheWallBetweenOfficeAndStorage()
    {
        var (map, grid) = ShippedMaps.Get(WarehouseIndex);

        var spot = map.FindSolid("warehouse-breach");

        Assert.NotNull(spot);
        Assert.Equal(BreakableKind.Solid, spot.Breakable);
        Assert.Equal("Wall", spot.Tag);
        Assert.True(spot.Collides && spot.Renders);
        // The section's centre is partway up the wall, so Y is replaced by floor height and Z
        // moved 1 m to either side. Both sides must be reachable with the wall still standing.
        Assert.True(grid.Reaches(spot.Center with { Y = 0f, Z = spot.Center.Z - 1f }), "storage side");
        Assert.True(grid.Reaches(spot.Center with { Y = 0.02f, Z = spot.Center.Z + 1f }), "office side");
    }

    [Fact]
    public void Warehouse_Slots_LeaveEnemiesAndTrapsOnEveryDifficulty()
    {
        var (map, _) = ShippedMaps.Get(WarehouseIndex);

        Assert.InRange(map.Enemies.Count, 8, 12);
        // Integer division rounds down: 8 slots give 2 enemies and 12 give 4.
        Assert.True(map.Enemies.Count / 3 >= 2, "Easy places a third of the slots");
        // Needs at least three traps, since 2 / 3 is 0.
        Assert.True(map.Traps.Count / 3 >= 1, "Easy keeps a third of the traps");
        Assert.Contains(map.Traps, t => t.Kind == TrapKind.Camera);
        Assert.Contains(map.Traps, t => t.Kind == TrapKind.Mine);
    }
}
