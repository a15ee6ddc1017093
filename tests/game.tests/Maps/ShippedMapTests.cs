/*
 * Checks each map in the catalogue as a player would meet it: it loads, its day and night settings
 * contrast, and its start, floors and slots can be used. Apart from the loading test, which reads
 * the map afresh, the tests take a map and its walking grid from ShippedMaps, which builds each
 * pair once and shares it. They must therefore only read what they get. Failures about leaks or
 * reach print a plan of the map, so the spot can be found without starting the game.
 */
using Nightbreach.Core.Maths;
using Nightbreach.Game.Bot;
using Nightbreach.Game.Data;
using Nightbreach.Game.Maps;
using Nightbreach.Game.Tests.Maps.Support;

namespace Nightbreach.Game.Tests.Maps;

/// <summary>Every map the game ships loads, and a player dropped at its start can play it.</summary>
public class ShippedMapTests
{
    /// <summary>The mission's intro hands over to the player at 3 s.</summary>
    const float IntroSeconds = 3f;

    /// <summary>
    /// Built from the catalogue's count, so a newly added map is tested without edits here. The sky
    /// test is the exception, because its rows are written by hand.
    /// </summary>
    public static TheoryData<int> MapIndices => new(Enumerable.Range(0, MapCatalog.Count));

    [Theory]
    [MemberData(nameof(MapIndices))]
    public void ShippedMap_Loads_UnderItsNameWithAThreeSecondIntro(int index)
    {
        var map = MapLoader.Load(index, ContentPaths.Root);

        Assert.Equal(MapCatalog.Names[index], map.Name);
        Assert.Equal(IntroSeconds, map.Intro.Duration);
        Assert.NotEmpty(map.Enemies);
    }

    [Theory]
    [InlineData(0, MapSky.Day)]
    [InlineData(1, MapSky.Sunset)]
    [InlineData(2, MapSky.Day)]
    [InlineData(3, MapSky.Day)]
    [InlineData(4, MapSky.Day)]
    [InlineData(5, MapSky.Day)]
    public void ShippedMap_DaySky_IsTheSunsetOnlyAtTheHarbor(int index, MapSky sky) =>
        Assert.Equal(sky, ShippedMaps.Get(index).Map.DaySky);

    [Theory]
    [MemberData(nameof(MapIndices))]
    public void ShippedMap_NightMood_IsCoolerAndGreyerThanItsDay(int index)
    {
        var map = ShippedMaps.Get(index).Map;
        var (day, night) = (map.Day.Grade, map.Night.Grade);

        Assert.True(night.Tint.b > night.Tint.r, "the night's tint leans blue");
        // Equal red and blue pass, so a plain white day tint is accepted, while the night needs
        // strictly more blue than red.
        Assert.True(day.Tint.r >= day.Tint.b, "the day's tint leans warm or stays white");
        Assert.True(night.Saturation < day.Saturation, "the night has less colour than the day");
    }

    [Theory]
    [MemberData(nameof(MapIndices))]
    public void ShippedMap_PlayerStart_StandsOnAFloorInsideNoSolid(int index)
    {
        var (map, grid) = ShippedMaps.Get(index);
        var start = map.PlayerStart.Position;

        // Must come before the range check, which reads Value and would throw on a start with no
        // floor.
        Assert.NotNull(grid.StartFloor);
        Assert.InRange(grid.StartFloor.Value, start.Y - 0.05f, start.Y + 0.05f);
        Assert.True(grid.StartClear, $"The player's capsule at {start} overlaps a solid");
        // Asks the solids directly, without the grid, whether a point 1 m above the feet is inside
        // one. Distance returns exactly 0 there, so the equality test is sound.
        Assert.DoesNotContain(map.Solids.Where(s => s.Collides), s => new SolidGeometry(s).Distance(start + new Vec3(0f, 1f, 0f)) == 0f);
    }

    [Theory]
    [MemberData(nameof(MapIndices))]
    public void ShippedMap_WalkableArea_HasNoWayOutOfTheWorld(int index)
    {
        var (map, grid) = ShippedMaps.Get(index);

        Assert.True(grid.Leaks.Count == 0, $"The player can walk off the world at {string.Join(", ", grid.Leaks.Take(5))}\n{TopDownPlot.Draw(map, grid)}");
    }

    [Theory]
    [MemberData(nameof(MapIndices))]
    public void ShippedMap_EnemyAndMineSlots_AreOnFloorsThePlayerCanReach(int index)
    {
        var (map, grid) = ShippedMaps.Get(index);

        var places = map.Enemies.Select(e => (e.Name, e.Position))
            .Concat(map.Traps.Where(t => t.Kind == TrapKind.Mine).Select(t => (t.Name, t.Position)));
        // Collects every failing slot before asserting, so one run names them all.
        var unreachable = places.Where(p => !grid.Reaches(p.Position)).Select(p => $"{p.Name} at {p.Position}").ToList();

        Assert.True(unreachable.Count == 0, $"Out of the player's reach: {string.Join(", ", unreachable)}\n{TopDownPlot.Draw(map, grid)}");
    }

    [Theory]
    [MemberData(nameof(MapIndices))]
    public void ShippedMap_ByNight_IsDarkerThanByDayAndLitByLamps(int index)
    {
        var (map, _) = ShippedMaps.Get(index);

        Assert.True(Luminance(map.Night.Ambient) < Luminance(map.Day.Ambient) / 2f);
        Assert.NotEmpty(map.Night.Lights);
    }

    /// <summary>
    /// The weights add up to 1, so white gives 1 and a green of 0.5 alone gives 0.3576.
    /// </summary>
    static float Luminance(Rgba c) => 0.2126f * c.r + 0.7152f * c.g + 0.0722f * c.b;
}
