using System.Globalization;
using Nightbreach.Game.Maps;

namespace Nightbreach.Game.Tests.Support;

/// <summary>
/// A small test map played as the Warehouse: the player at the origin facing north after a 3 s intro,
/// a plain sun and fog, and only the geometry, traps and soldiers a fixture gives.
/// </summary>
internal static class ArenaMap
{
    /// <summary>The map with the given entries (JSON objects separated by commas) for each list.</summary>
    public static MapData Parse(string fileName, string geometry, string traps = "", string enemies = "", float eyeHeight = 1.6f) =>
        MapLoader.Parse(string.Create(CultureInfo.InvariantCulture, $$"""
            {
              "name": "Warehouse",
              "playerStart": { "position": [0, 0, 0], "yaw": 0 },
              "intro": [
                { "time": 0, "position": [0, 3, -6], "lookAt": [0, 1, 0] },
                { "time": 3, "position": [0, {{eyeHeight}}, 0], "rotation": [0, 0, 0] }
              ],
              "day": { "sun": { "direction": [0.3, -1, 0.2], "color": "#ffffff" }, "ambient": "#808080", "fog": { "color": "#c0c0c0", "end": 200 } },
              "night": { "ambient": "#101418" },
              "geometry": [ {{geometry}} ],
              "traps": [ {{traps}} ],
              "enemies": [ {{enemies}} ]
            }
            """), fileName);
}
