/*
 * Checks the bot's route finding without running a game. NavGrid.Nearest turns a position into a
 * node number, and NavSearch fills a list with the nodes of a path and returns whether there is
 * one. The last theory stands apart from this and covers how a walking direction becomes sideways
 * and forward axes.
 */
using Nightbreach.Game.Bot;
using Nightbreach.Game.Maps;
using Nightbreach.Game.Tests.Maps.Support;

namespace Nightbreach.Game.Tests.Bot;

/// <summary>The bot's walk grid: every map's soldiers can be walked to from the start and back, and paths go round walls, not through them.</summary>
public class BotNavigationTests
{
    public static TheoryData<int> MapIndices => new(Enumerable.Range(0, MapCatalog.Count));

    [Theory]
    [MemberData(nameof(MapIndices))]
    public void WalkGrid_OfEveryMap_ConnectsEveryEnemySlotWithThePlayersStartBothWays(int index)
    {
        var (map, grid) = ShippedMaps.Get(index);
        var search = new NavSearch(grid);
        var path = new List<int>();
        var start = grid.Nearest(map.PlayerStart.Position);

        var cut = map.Enemies.Where(slot =>
            {
                var node = grid.Nearest(slot.Position);
                // Both directions are searched, since a way there does not prove a way back. A
                // negative node means that no grid node was found for the slot.
                return node < 0 || !search.FindPath(start, node, path) || !search.FindPath(node, start, path);
            })
            .Select(slot => $"{slot.Name} at {slot.Position}")
            .ToList();

        Assert.True(start >= 0, "The player's start is off the walk grid.");
        Assert.True(cut.Count == 0, $"{map.Name}: no walk between the start and {string.Join(", ", cut)}");
    }

    [Fact]
    public void Path_ThroughAWallWithADoorway_PassesTheDoorwayAndKeepsClearOfTheWall()
    {
        var map = MiniMap.WithGeometry(
            """{ "type": "floor", "position": [0, 0, 0], "size": [20, 20] }""",
            """{ "type": "wall", "from": [-8, 0], "to": [8, 0], "height": 3, "openings": [ { "kind": "doorway", "at": 12, "width": 1.2, "height": 2.2 } ] }""");
        var grid = NavGrid.Build(map.Solids, new Vec3(0f, 0f, -5f));
        var search = new NavSearch(grid);
        var path = new List<int>();

        Assert.True(search.FindPath(grid.Nearest(new Vec3(0f, 0f, -5f)), grid.Nearest(new Vec3(0f, 0f, 5f)), path));

        var crossing = path.Select(grid.Position).Where(p => MathF.Abs(p.Z) < 0.3f).ToList();
        Assert.NotEmpty(crossing);
        // The doorway is centred 12 m along a wall that starts at x = -8, so at x = 4; being 1.2 m
        // wide, it spans 3.4 to 4.6.
        Assert.All(crossing, p => Assert.InRange(p.X, 3.4f, 4.6f));
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 1f)]
    [InlineData(90f, 0f, 1f, -1f, 0f)]
    [InlineData(180f, 0f, 1f, 0f, -1f)]
    [InlineData(0f, 1f, 1f, 0.894f, 0.447f)]
    public void WalkAxes_TowardsADirection_WeighSidewaysDoubleToKeepTheLine(float yaw, float x, float z, float right, float forward)
    {
        // Doubling the sideways part turns the diagonal (0.707, 0.707) into (1.414, 0.707), which
        // normalises to (0.894, 0.447). At yaw 90 the bot faces +X, so +Z lies to its left and the
        // sideways axis is -1.
        var axes = PathFollower.WalkAxes(yaw, Vec3.Normalize(new Vec3(x, 0f, z)));

        Assert.Equal(right, axes.X, 0.01f);
        Assert.Equal(forward, axes.Y, 0.01f);
    }
}
