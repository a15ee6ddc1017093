using Nightbreach.Game.Data;
using Nightbreach.Game.Maps.Builders;

namespace Nightbreach.Game.Maps.Reading;

/// <summary>
/// Reads a whole map file.
/// Keys: name, briefing (the mission's one line for the menu, optional), sky (day or sunset, default day), playerStart (position of the feet, yaw default 0),
/// intro (see <see cref="IntroReader"/>), day and night (see <see cref="LightingReader"/>),
/// geometry (see <see cref="GeometryBuilders"/>), traps and enemies (optional; see <see cref="SlotReader"/>).
/// </summary>
internal static class MapFileReader
{
    static readonly IReadOnlyList<(string Name, MapSky Value)> skies = [("day", MapSky.Day), ("sunset", MapSky.Sunset)];

    public static MapData Read(DataNode root)
    {
        var map = root.Object("a map (an object with \"name\", \"playerStart\", \"intro\", \"day\", \"night\" and \"geometry\")");
        var name = map.Required("name").Text();
        var briefing = map.Optional("briefing")?.Text() ?? "";
        var data = new MapData(
            name,
            root.FileName,
            map.Optional("sky")?.Choice(skies) ?? MapSky.Day,
            ReadPlayerStart(map.Required("playerStart")),
            IntroReader.Read(map.Required("intro")),
            LightingReader.Read(map.Required("day")),
            LightingReader.Read(map.Required("night")),
            GeometryBuilders.Read(map.Required("geometry")),
            SlotReader.ReadTraps(map.Optional("traps")),
            SlotReader.ReadEnemies(map.Optional("enemies")),
            briefing);
        map.Finish();
        return data;
    }

    static PlayerStart ReadPlayerStart(DataNode node)
    {
        var start = node.Object("a player start (an object with \"position\")");
        var result = new PlayerStart(start.Required("position").Point(), start.Optional("yaw")?.Angle() ?? 0f);
        start.Finish();
        return result;
    }
}
