/*
 * Builds small maps from JSON geometry and checks the solids they expand into. The walking tests
 * flood a NavGrid from a start point and ask which places it reaches, so they hold however the
 * builder splits a piece into parts. The others read the solids themselves: a window's pane, a
 * shelf's collider, and the trim round openings, whose faces must not lie in the same plane as the
 * wall's.
 */
using Nightbreach.Game.Bot;
using Nightbreach.Game.Maps;
using Nightbreach.Game.Tests.Maps.Support;

namespace Nightbreach.Game.Tests.Maps;

/// <summary>What the geometry types expand into, checked the way a player meets it: where one can walk.</summary>
public class GeometryBuilderTests
{
    /// <summary>
    /// Wide enough to hold the points the walking tests use outside their structures, such as z =
    /// -8 south of the room and x = 9 before the stairs.
    /// </summary>
    const string Ground = """{ "type": "floor", "position": [0, 0, 0], "size": [30, 30] }""";

    /// <summary>A closed 8 m room round the origin whose south wall has one opening.</summary>
    static MapData RoomWithOpening(string opening) => MiniMap.WithGeometry(
        Ground,
        """{ "type": "wall", "from": [-4, -4], "to": [4, -4], "height": 3, "openings": [ """ + opening + " ] }",
        """{ "type": "wall", "from": [4, -4], "to": [4, 4], "height": 3 }""",
        """{ "type": "wall", "from": [4, 4], "to": [-4, 4], "height": 3 }""",
        """{ "type": "wall", "from": [-4, 4], "to": [-4, -4], "height": 3 }""");

    /// <summary>
    /// Doorway and gap are open; door, window and breach fill the same hole, so they block although
    /// its size would do. The last two are open but too narrow at 0.7 or too low at 1.5. The window
    /// has sill 0 and a doorway's size, so only its pane can stop the player.
    /// </summary>
    [Theory]
    [InlineData("""{ "kind": "doorway", "at": 4, "width": 1.2, "height": 2.2 }""", true)]
    [InlineData("""{ "kind": "gap", "at": 4, "width": 1.2, "height": 2.2 }""", true)]
    [InlineData("""{ "kind": "door", "at": 4, "width": 1.2, "height": 2.2 }""", false)]
    [InlineData("""{ "kind": "window", "at": 4, "width": 1.2, "height": 2.2, "sill": 0 }""", false)]
    [InlineData("""{ "kind": "breach", "at": 4, "width": 1.2, "height": 2.2, "id": "spot" }""", false)]
    [InlineData("""{ "kind": "doorway", "at": 4, "width": 0.7, "height": 2.2 }""", false)]
    [InlineData("""{ "kind": "doorway", "at": 4, "width": 1.2, "height": 1.5 }""", false)]
    public void WallOpening_ByKindAndSize_LetsThePlayerOutOnlyThroughAnOpeningHeFits(string opening, bool passable)
    {
        var map = RoomWithOpening(opening);

        var grid = NavGrid.Build(map.Solids, Vec3.Zero);

        // The grid starts inside the room and the target lies 4 m beyond the south wall. The other
        // three walls are unbroken, so the opening is the only way there.
        Assert.Equal(passable, grid.Reaches(new Vec3(0f, 0f, -8f)));
    }

    [Fact]
    public void Stairs_UpToACatwalk_CarryThePlayerOnToTheDeck()
    {
        // The stairs climb 3.6 m over 6 m, about 31 degrees, and end where the deck begins. Only
        // the deck's "to" end is railed; a rail at "from" would bar the step from the stairs.
        var map = MiniMap.WithGeometry(
            Ground,
            """{ "type": "stairs", "from": [6, 0, 0], "to": [0, 3.6, 0], "width": 1.4 }""",
            """{ "type": "catwalk", "from": [0, 3.6, 0], "to": [-8, 3.6, 0], "width": 1.6, "railing": "both", "ends": "to" }""");

        var grid = NavGrid.Build(map.Solids, new Vec3(9f, 0f, 0f));

        Assert.True(grid.Reaches(new Vec3(-6f, 3.6f, 0f)));
    }

    [Theory]
    [InlineData("both", false)]
    [InlineData("from", true)]
    public void Catwalk_WithItsEndsRailed_KeepsThePlayerOnTheDeck(string ends, bool fallsOff)
    {
        // There are no stairs here, so the only way to the ground is over an open end. With "from"
        // railed the "to" end stays open and the player can drop off it; with "both" he cannot.
        var map = MiniMap.WithGeometry(
            Ground,
            """{ "type": "catwalk", "from": [0, 3, 0], "to": [-8, 3, 0], "railing": "both", "ends": """ + $"\"{ends}\"" + " }");

        var grid = NavGrid.Build(map.Solids, new Vec3(-4f, 3f, 0f));

        // The deck is at 3 and the ground at 0, so anything reached below 1 means that he left the
        // deck.
        Assert.Equal(fallsOff, grid.ReachesBelow(1f));
    }

    [Fact]
    public void Window_InAWall_IsAGlassPaneTaggedWallThatShotsBreak()
    {
        var map = RoomWithOpening("""{ "kind": "window", "at": 4, "width": 2, "height": 1.2, "id": "pane" }""");

        // The id given to the opening must end up on the pane itself, since that is how the solid
        // is found.
        var pane = map.FindSolid("pane");

        Assert.NotNull(pane);
        Assert.Equal((SurfaceMaterial.Glass, "Wall", MapLayers.Glass, BreakableKind.Glass), (pane.Material, pane.Tag, pane.Layer, pane.Breakable));
        // The pane has to be see-through and still visible, so both ends of the alpha range are
        // shut out.
        Assert.InRange(pane.Color.a, 0.1f, 0.9f);
    }

    [Fact]
    public void Shelf_AsCover_CollidesAsOneBoxOverTheWholeRack()
    {
        var map = MiniMap.WithGeometry("""{ "type": "shelf", "position": [0, 0, 0], "yaw": 90, "length": 4 }""");

        var colliders = map.Solids.Where(s => s.Collides).ToList();

        var collider = Assert.Single(colliders);
        Assert.False(collider.Renders);
        // Size is in the shelf's own axes, so the length of 4 stays on X; the yaw of 90 must not
        // swap it to (1, 3, 4).
        Assert.Equal(new Vec3(4f, 3f, 1f), collider.Size);
    }

    [Theory]
    [InlineData("""{ "kind": "doorway", "at": 4, "width": 1.2, "height": 2.2 }""")]
    [InlineData("""{ "kind": "door", "at": 4, "width": 1.2, "height": 2.2 }""")]
    [InlineData("""{ "kind": "window", "at": 4, "width": 2, "height": 1.4, "sill": 0.8 }""")]
    public void WallOpening_Trim_SharesNoFacePlaneWithTheWallsCut(string opening)
    {
        var solids = RoomWithOpening(opening).Solids.Where(s => s.Renders).ToList();
        // Parts are told apart by the names the builder gives them, so renaming one there means
        // changing these lists. NotEmpty keeps the loops from passing without a trim to check.
        var trims = solids.Where(s => s.Name is "jamb" or "head" or "sill").Select(WorldBox).ToList();
        var walls = solids.Where(s => s.Name is "segment" or "lintel" or "below").Select(WorldBox).ToList();
        Assert.NotEmpty(trims);

        // Two faces facing the same way in one plane, overlapping: the depth test cannot tell them apart.
        static bool Overlap(float aMin, float aMax, float bMin, float bMax) => MathF.Min(aMax, bMax) - MathF.Max(aMin, bMin) > 1e-3f;
        foreach (var (tMin, tMax) in trims)
        foreach (var (wMin, wMax) in walls)
            for (var axis = 0; axis < 3; axis++)
            {
                // The two other axes, which span the face: for axis 0 they are 1 and 2, for axis 1
                // they are 2 and 0.
                var (u, v) = ((axis + 1) % 3, (axis + 2) % 3);
                // Faces in one plane matter only where they cover the same area, so pairs apart in
                // either direction are skipped. Edges that merely touch overlap by 0 and are
                // skipped too.
                if (!Overlap(tMin[u], tMax[u], wMin[u], wMax[u]) || !Overlap(tMin[v], tMax[v], wMin[v], wMax[v])) continue;
                // Maximum is compared with maximum and minimum with minimum, since those face the
                // same way. A trim resting against a wall joins a maximum to a minimum, which is
                // allowed.
                Assert.True(MathF.Abs(tMax[axis] - wMax[axis]) > 1e-3f, $"a trim's face shares the plane {axis} = {tMax[axis]} with the wall");
                Assert.True(MathF.Abs(tMin[axis] - wMin[axis]) > 1e-3f, $"a trim's face shares the plane {axis} = {tMin[axis]} with the wall");
            }
    }

    /// <summary>
    /// Gives the axis-aligned box round a solid by turning each half-axis and adding up the
    /// absolute results. A solid of size (4, 3, 1) at yaw 90 has half-axes 2, 1.5 and 0.5, and
    /// comes out with extents 0.5, 1.5 and 2.
    /// </summary>
    static (Vec3 Min, Vec3 Max) WorldBox(MapSolid solid)
    {
        var half = solid.Size / 2f;
        var extent = Vec3.Abs(Vec3.Transform(new Vec3(half.X, 0f, 0f), solid.Rotation))
            + Vec3.Abs(Vec3.Transform(new Vec3(0f, half.Y, 0f), solid.Rotation))
            + Vec3.Abs(Vec3.Transform(new Vec3(0f, 0f, half.Z), solid.Rotation));
        return (solid.Center - extent, solid.Center + extent);
    }
}
