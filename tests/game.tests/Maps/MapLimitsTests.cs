/*
 * Generates one map that pushes the loader's limits together, then plays it for two seconds.
 * LimitsMap writes the JSON, MapLoader.Parse must accept it, and a mission started on the result
 * must log no problem, keep its soldiers active, keep its bodies at finite positions and leave the
 * player on the ground. If a limit in the loader changes, the numbers here have to move with it.
 */
using System.Globalization;
using System.Text;
using Nightbreach.Core.Physics;
using Nightbreach.Game.Maps;
using Nightbreach.Game.Scenes;
using Nightbreach.Game.Tests.Scenes;

namespace Nightbreach.Game.Tests.Maps;

/// <summary>A map at every limit the loader allows still builds and plays: what the loader accepts, the game can run.</summary>
public class MapLimitsTests
{
    /// <summary>
    /// Each flight has 100 steps and so over a hundred parts. 94 flights bring the map close under
    /// the 10000 part limit; a few more and the loader would refuse it.
    /// </summary>
    const int Flights = 94;

    [Fact]
    public void MapAtEveryLimit_BuildsAndPlaysWithNothingLogged()
    {
        var map = MapLoader.Parse(LimitsMap(), "limits.json");
        // Guards the test itself: if flights came to expand into fewer parts, the map would no
        // longer strain the limit and this would say so.
        Assert.InRange(map.Geometry.Sum(piece => piece.Parts.Count), 9000, 10000);
        var run = MissionRun.Start(MissionAssets.WithMaps([map])).Ready();

        run.Advance(2f);

        Assert.Empty(run.Problems);
        Assert.Equal(40, run.Level.Enemies.Count(enemy => enemy.activeSelf));
        var bodies = new List<Rigidbody>();
        run.Host.Scene.FindObjectsOfType(bodies);
        Assert.NotEmpty(bodies);
        // One check covers all three coordinates, because a NaN or an infinity in any of them
        // makes the squared length non-finite.
        foreach (var body in bodies)
            Assert.True(float.IsFinite(body.transform.position.LengthSquared()), $"{body.name} is at {body.transform.position}.");
        // The floor must still carry the player after two seconds among the extreme bodies.
        Assert.True(run.Controller.m_IsGrounded);
    }

    // Largest sizes at the far corners, the smallest and heaviest free bodies, the longest wall with
    // the most openings, flights of the most steps up to the part limit, and the most lights, traps and
    // soldiers, all inside the limits.
    static string LimitsMap()
    {
        // Sizes run from 0.01 to 1000, and positions, angles and masses go to similar extremes.
        // The three boxes with a mass are free bodies placed near the player's start, where the
        // two seconds of play include their fall.
        var geometry = new List<string>
        {
            """{ "type": "floor", "position": [0, 0, 0], "size": [1000, 1000], "yaw": 360 }""",
            """{ "type": "box", "position": [1000, 1000, 1000], "size": [1000, 1000, 1000], "rotation": [360, -360, 360] }""",
            """{ "type": "box", "position": [-1000, -1000, -1000], "size": [0.01, 0.01, 0.01] }""",
            """{ "type": "cylinder", "position": [-1000, 0, 1000], "radius": 1000, "height": 1000 }""",
            """{ "type": "box", "position": [3, 2, 3], "size": [0.01, 0.01, 0.01], "mass": 10000 }""",
            """{ "type": "box", "position": [-3, 2, 3], "size": [0.5, 0.5, 0.5], "mass": 0.1, "rotation": [45, 45, 45] }""",
            """{ "type": "box", "position": [0, 2, 6], "size": [1, 1, 1], "mass": 10000 }""",
        };
        // Windows and doorways take turns every 30 m, from 10 to 10 + 31 * 30 = 940, which keeps
        // the last one inside the 980 m wall.
        var openings = Enumerable.Range(0, 32).Select(i => $$"""{ "kind": "{{(i % 2 == 0 ? "window" : "doorway")}}", "at": {{10 + i * 30}}, "width": 2, "height": 2 }""");
        geometry.Add($$"""{ "type": "wall", "from": [-490, -480], "to": [490, -480], "height": 1000, "openings": [{{string.Join(",", openings)}}] }""");
        // Flights are 2 m wide and 10 m apart, so they never overlap. Each rises 18 m over 100 m,
        // or 0.18 m a step, a gentle slope well under the 35 degrees at which a ramp is refused.
        for (var i = 0; i < Flights; i++)
            geometry.Add($$"""{ "type": "stairs", "from": [{{-420 + i * 10}}, 0, 200], "to": [{{-420 + i * 10}}, 18, 300], "width": 2, "steps": 100 }""");

        // The same 32 lights, half point and half spot, go into both day and night, so either
        // setting carries the full load.
        var lights = string.Join(",", Enumerable.Range(0, 32).Select(i => i % 2 == 0
            ? $$"""{ "type": "point", "position": [{{Coordinate(i)}}, 3, {{Coordinate(i + 7)}}], "color": "#ffffff", "intensity": 10, "range": 1000 }"""
            : $$"""{ "type": "spot", "position": [{{Coordinate(i)}}, 1000, {{Coordinate(i + 3)}}], "direction": [0, -1000, 0], "angle": 179, "color": "#ffffff", "intensity": 10, "range": 1000 }"""));
        var traps = string.Join(",", Enumerable.Range(0, 100).Select(i => $$"""{ "type": "{{(i % 2 == 0 ? "mine" : "camera")}}", "position": [{{-450 + i * 9}}, 0, -200], "rotation": [0, 360, 0] }"""));
        // Soldiers stand 20 m apart, from x = -400 to 380, each with a move distance far longer
        // than that gap.
        var enemies = string.Join(",", Enumerable.Range(0, 40).Select(i => $$"""{ "type": "soldier", "position": [{{-400 + i * 20}}, 0, 120], "yaw": -360, "moveDistance": 1000, "turn": "left" }"""));

        var json = new StringBuilder();
        // With two dollar signs only doubled braces insert a value, so the single braces of the
        // JSON stand as they are. Two JSON braces side by side need a space between them.
        json.Append($$"""
            {
              "name": "Warehouse",
              "playerStart": { "position": [0, 0, 0], "yaw": 360 },
              "intro": [
                { "time": 0, "position": [0, 3, -6], "lookAt": [0, 1, 0] },
                { "time": 3, "position": [0, 1.6, 0], "rotation": [-360, 360, 0] }
              ],
              "day": { "sun": { "direction": [1000, -1000, 0], "color": "#ffffff", "intensity": 10 }, "ambient": "#808080", "fog": { "color": "#c0c0c0", "end": 1000 }, "lights": [{{lights}}] },
              "night": { "ambient": "#101418", "lights": [{{lights}}] },
              "geometry": [{{string.Join(",\n", geometry)}}],
              "traps": [{{traps}}],
              "enemies": [{{enemies}}]
            }
            """);
        return json.ToString();
    }

    /// <summary>
    /// Spreads positions over both extremes and some middle values: 6 gives 1000, 7 gives -1000, 8
    /// gives 80. The invariant culture keeps the minus sign one that JSON accepts.
    /// </summary>
    static string Coordinate(int i) => (i % 3 == 0 ? 1000 : i % 3 == 1 ? -1000 : i * 10).ToString(CultureInfo.InvariantCulture);
}
