/*
 * Feeds the map loader broken input and compares the whole error message. Most cases start from
 * MiniMap, a small map that loads, and change one thing through MiniMap.Edited, so the error can
 * only come from that change. Others pass text that is not valid JSON, repeat a key, go past the
 * entry or part limits, or name a file that is not there. The messages are matched word for word,
 * so rewording one in the loader means changing it here.
 */
using Nightbreach.Game.Data;
using Nightbreach.Game.Maps;
using Nightbreach.Game.Tests.Maps.Support;

namespace Nightbreach.Game.Tests.Maps;

/// <summary>A bad map file is refused with one message that names the file, the field and what was expected.</summary>
public class MapValidationTests
{
    /// <summary>
    /// Each row holds the path to edit, the JSON to put there, with null taking the key out, and
    /// the full message. Numbers in the messages follow from MiniMap: an opening kept between 0.8
    /// and 9.2 on a 10 m wall is 1.6 m wide. A repeated id is reported at its later use, so editing
    /// geometry[0].id puts the blame on geometry[1].openings[1].id.
    /// </summary>
    public static TheoryData<string, string?, string> BadFields => new()
    {
        { "playerStart", null, "mini.json: playerStart: missing; expected a player start (an object with \"position\")" },
        { "geometry[0].size", "\"big\"", "mini.json: geometry[0].size: expected an array of 3 numbers from 0.01 to 1000, found \"big\"" },
        { "geometry[0].size[1]", "-2", "mini.json: geometry[0].size[1]: expected a number from 0.01 to 1000, found -2" },
        { "geometry[0].type", "\"crat\"", "mini.json: geometry[0].type: expected one of box, cylinder, floor, wall, ramp, stairs, catwalk, crate, barrel, shelf, container, doorframe, window, found \"crat\"" },
        { "geometry[0].colour", "\"#ff0000\"", "mini.json: geometry[0].colour: unknown key; expected one of type, position, size, rotation, material, color, tag, layer, solid, visible, mass, id" },
        { "geometry[0].color", "\"red\"", "mini.json: geometry[0].color: expected a colour like \"#8a8a86\" or \"#a8d8e880\", found \"red\"" },
        { "geometry[0].id", "\"breach\"", "mini.json: geometry[1].openings[1].id: expected an id not used elsewhere in the map; \"breach\" is already the id of geometry[0].id" },
        { "geometry[1].openings[1].at", "3.5", "mini.json: geometry[1].openings[1].at: expected the opening to stay clear of geometry[1].openings[0] along the wall" },
        { "geometry[1].openings[1].at", "9.5", "mini.json: geometry[1].openings[1].at: expected the opening to lie within the wall's 10 m, so from 0.8 to 9.2" },
        { "geometry[1].openings[1].id", null, "mini.json: geometry[1].openings[1].id: missing; expected a non-empty string of up to 200 characters" },
        { "geometry[2].to", "[0, 4, 12]", "mini.json: geometry[2].to: expected a slope of at most 35 degrees from \"from\", found 63.43" },
        { "geometry", "[]", "mini.json: geometry: expected an array of 1 to 2000 geometry entries, found an array of 0 items" },
        { "intro[1].time", "0", "mini.json: intro[1].time: expected a time after the previous key's 0" },
        { "intro", "[{ \"time\": 0, \"position\": [0, 0, 0], \"rotation\": [0, 0, 0] }]", "mini.json: intro: expected an array of 2 to 32 camera keys, found an array of 1 item" },
        { "day.lights[0].angle", "200", "mini.json: day.lights[0].angle: expected a number from 1 to 179, found 200" },
        { "night.fog", "{ \"color\": \"#000000\", \"end\": 0 }", "mini.json: night.fog.end: expected a number from 0.01 to 1000, found 0" },
        { "traps", "{}", "mini.json: traps: expected an array of up to 100 trap slots, found an object" },
        { "enemies[0].turn", "\"around\"", "mini.json: enemies[0].turn: expected one of none, left, right, found \"around\"" },
        { "sky", "\"dusk\"", "mini.json: sky: expected one of day, sunset, found \"dusk\"" },
        { "briefing", "\"\"", "mini.json: briefing: expected a non-empty string of up to 200 characters, found \"\"" },
        { "weather", "\"rain\"", "mini.json: weather: unknown key; expected one of name, briefing, sky, playerStart, intro, day, night, geometry, traps, enemies" },
    };

    [Theory]
    [MemberData(nameof(BadFields))]
    public void MapLoader_BadField_ReportsFileFieldAndExpectation(string path, string? json, string message)
    {
        // Throws accepts this exact exception type only, so a parser or cast error that escapes
        // the loader fails the test.
        var error = Assert.Throws<DataFileException>(() => MapLoader.Parse(MiniMap.Edited(path, json), MiniMap.FileName));

        Assert.Equal(message, error.Message);
        // FileName and Field must agree with the text, so code that reads the properties sees the
        // same place as a person who reads the message.
        Assert.StartsWith($"{error.FileName}: {error.Field}: ", message);
    }

    /// <summary>
    /// The control for the tests that edit MiniMap: were the plain map refused, their errors would
    /// say nothing about the edits.
    /// </summary>
    [Fact]
    public void MapLoader_TheUneditedMiniMap_Loads()
    {
        var map = MapLoader.Parse(MiniMap.Json, MiniMap.FileName);

        Assert.Equal("Mini", map.Name);
        Assert.Equal(BreakableKind.Solid, map.FindSolid("breach")?.Breakable);
    }

    /// <summary>
    /// Line and position both count from 1: the stray '}' is the 34th character of its line. The
    /// field is the last one the reader had got to, so a missing comma after the 2 is put down to
    /// size[1]. The middle of each message is the JSON parser's own wording.
    /// </summary>
    [Theory]
    [InlineData("{ \"name\": \"Mini\", \"playerStart\": }",
        "mini.json: playerStart: expected valid JSON: '}' is an invalid start of a value. (line 1, position 34)")]
    [InlineData("{ \"name\": \"Mini\",\n  \"geometry\": [ { \"type\": \"box\", \"size\": [1, 2 3] } ] }",
        "mini.json: geometry[0].size[1]: expected valid JSON: '3' is invalid after a value. Expected either ',', '}', or ']'. (line 2, position 48)")]
    public void MapLoader_BadJson_NamesTheFieldAndLineWhereTheTextBreaks(string text, string message)
    {
        var error = Assert.Throws<DataFileException>(() => MapLoader.Parse(text, MiniMap.FileName));

        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void MapLoader_RepeatedKey_IsRefused()
    {
        // If this text were no longer in MiniMap, Replace would change nothing, the map would load
        // and Throws would fail.
        var text = MiniMap.Json.Replace("\"yaw\": 0 }", "\"yaw\": 0, \"yaw\": 90 }");

        var error = Assert.Throws<DataFileException>(() => MapLoader.Parse(text, MiniMap.FileName));

        Assert.Equal("mini.json: playerStart.yaw: duplicate key; each key may appear once", error.Message);
    }

    [Fact]
    public void MapLoader_AMillionEntries_IsRefusedByItsCountBeforeAnyIsRead()
    {
        // Each entry is an empty object without a type, so reading even one would raise a
        // different error. Getting the count message shows that the count is checked first.
        var text = MiniMap.Edited("geometry", "[" + string.Join(",", Enumerable.Repeat("{}", 1_000_000)) + "]");

        var error = Assert.Throws<DataFileException>(() => MapLoader.Parse(text, MiniMap.FileName));

        Assert.Equal("mini.json: geometry: expected an array of 1 to 2000 geometry entries, found an array of 1000000 items", error.Message);
    }

    [Fact]
    public void MapLoader_EntriesExpandingPastThePartLimit_AreRefusedAtTheEntryThatPassesIt()
    {
        // Each flight of 100 steps is over a hundred parts: the hundredth flight passes 10000.
        var flight = "{ \"type\": \"stairs\", \"from\": [0, 0, 0], \"to\": [0, 18, 100], \"width\": 1.2, \"steps\": 100 }";
        // 200 flights are far below the limit of 2000 entries, so only the part limit can refuse
        // this map.
        var text = MiniMap.Edited("geometry", "[" + string.Join(",", Enumerable.Repeat(flight, 200)) + "]");

        var error = Assert.Throws<DataFileException>(() => MapLoader.Parse(text, MiniMap.FileName));

        Assert.Matches(@"^mini\.json: geometry\[\d+\]: expected the map to have at most 10000 parts in all; this entry brings it to 10\d\d\d$", error.Message);
        var single = MapLoader.Parse(MiniMap.Edited("geometry", "[" + flight + "]"), MiniMap.FileName);
        // Cuts the index out of the field, so "geometry[95]" gives 95.
        var entry = int.Parse(error.Field["geometry[".Length..^1]);
        // Works out the refused entry from the size of one flight. At 105 parts, 95 flights make
        // 9975 and still fit, so entry 95, counted from 0, is the first to pass 10000. The parts
        // are counted from a real load, so the test holds if a flight's make-up changes.
        Assert.Equal(10000 / single.Geometry[0].Parts.Count, entry);
    }

    [Fact]
    public void MapLoader_MissingFile_NamesTheFolderItLookedIn()
    {
        // The folder must not exist, hence the unlikely name under the temp path. The message
        // gives the file name and the folder apart, so both are built from this one value.
        var folder = Path.Combine(Path.GetTempPath(), "nightbreach-no-such-folder");

        var error = Assert.Throws<DataFileException>(() => MapLoader.LoadFile(Path.Combine(folder, "nowhere.json")));

        Assert.Equal($"nowhere.json: not found in {folder}", error.Message);
        Assert.Equal("", error.Field);
    }
}
