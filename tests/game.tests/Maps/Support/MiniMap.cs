using System.Text.Json.Nodes;
using Nightbreach.Game.Maps;
using Nightbreach.Game.Tests.Data;

namespace Nightbreach.Game.Tests.Maps.Support;

/// <summary>A small valid map file, edited field by field to make bad ones, and a map of any geometry for builder tests.</summary>
internal static class MiniMap
{
    public const string FileName = "mini.json";

    public const string Json = """
        {
          "name": "Mini",
          "playerStart": { "position": [0, 0, 0], "yaw": 0 },
          "intro": [
            { "time": 0, "position": [0, 2, -5], "lookAt": [0, 1, 0] },
            { "time": 3, "position": [0, 1.6, 0], "rotation": [0, 0, 0] }
          ],
          "day": {
            "sun": { "direction": [0, -1, 0], "color": "#ffffff" },
            "ambient": "#808080",
            "fog": { "color": "#c0c0c0", "end": 100 },
            "lights": [ { "type": "spot", "position": [0, 3, 0], "direction": [0, -1, 0], "angle": 60, "color": "#ffffff", "range": 10 } ]
          },
          "night": { "ambient": "#101010" },
          "geometry": [
            { "type": "box", "position": [0, 0, 5], "size": [1, 2, 1] },
            { "type": "wall", "from": [-5, 8], "to": [5, 8], "height": 3,
              "openings": [
                { "kind": "doorway", "at": 3, "width": 1, "height": 2.2 },
                { "kind": "breach", "at": 7, "width": 1.6, "height": 2.2, "id": "breach" }
              ] },
            { "type": "stairs", "from": [0, 0, 10], "to": [0, 2, 14], "width": 1.2 },
            { "type": "floor", "position": [0, 0, 0], "size": [20, 40] }
          ],
          "traps": [ { "type": "mine", "position": [1, 0, 1] } ],
          "enemies": [ { "type": "soldier", "position": [2, 0, 2], "yaw": 90 } ]
        }
        """;

    /// <summary>The mini map with the value at <paramref name="path"/> replaced by <paramref name="json"/>, or removed when it is null.</summary>
    public static string Edited(string path, string? json) => JsonEdit.Edited(Json, path, json);

    /// <summary>A map with the mini map's settings and only the given geometry entries.</summary>
    public static MapData WithGeometry(params string[] entries)
    {
        var root = JsonNode.Parse(Json)!;
        root["geometry"] = JsonNode.Parse("[" + string.Join(",", entries) + "]");
        root["traps"] = new JsonArray();
        root["enemies"] = new JsonArray();
        return MapLoader.Parse(root.ToJsonString(), FileName);
    }
}
