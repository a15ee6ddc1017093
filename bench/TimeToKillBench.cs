using System.Globalization;
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Prefs;
using Nightbreach.Game.Maps;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Players;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Bench;

/// <summary>
/// How long a player standing in the open lives once one soldier has it in sight: the real mission
/// scene on an empty yard, one rifleman facing the player at a distance, by difficulty, by day (and at
/// night within the night's sight), from the first frame of the mission, when the soldier already
/// sees the player (the intro does not hold it back), to the player's death; and the same with the
/// alarm already up, as for every soldier that spots the player after the first shot of a mission.
/// The mean of several seeds, with the player's 100 health of the first class. Runs only when
/// named: <c>-- ttk</c>.
/// </summary>
static class TimeToKillBench
{
    const float FrameSeconds = 1f / 60f;
    const float GiveUpSeconds = 60f;
    const int Seeds = 6;

    public static void Run()
    {
        foreach (var (distance, night, alarm) in new[] { (8f, false, false), (15f, false, false), (25f, false, false), (8f, true, false), (15f, false, true) })
        {
            var assets = MissionAssets.WithMaps([Yard(distance)]);
            foreach (var difficulty in Difficulty.All)
            {
                var times = Enumerable.Range(1, Seeds).Select(seed => SecondsToDie(assets, difficulty, night, alarm, seed)).ToList();
                var name = string.Create(CultureInfo.InvariantCulture, $"ttk-{difficulty.Name.ToLowerInvariant()}-{(night ? "night" : "day")}-{distance:0}m{(alarm ? "-alarm" : "")}");
                var survived = times.Count(t => t is null);
                var mean = times.Where(t => t is not null).Select(t => t!.Value).DefaultIfEmpty(float.NaN).Average();
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{name}: {mean:0.00} s (min {times.Min() ?? float.NaN:0.00}, max {times.Max() ?? float.NaN:0.00}{(survived > 0 ? $", {survived} of {Seeds} alive after {GiveUpSeconds:0} s" : "")})"));
            }
        }
    }

    static float? SecondsToDie(MissionAssets assets, Difficulty difficulty, bool night, bool alarm, int seed)
    {
        var host = new HeadlessHost(seed, new MemoryPreferenceStore(), GameScenes.Create(assets)) { FrameSeconds = FrameSeconds };
        new MissionChoice(0, night, difficulty.Index, 0, 0).WriteTo(host.Host.Prefs);
        host.Load(GameScenes.MissionIndex);
        var player = host.Get<Player>();
        host.Step();
        // Easy and Normal place a share of a map's slots, none of a single one: the soldier is placed by hand.
        var level = host.Get<LevelHolder>();
        level.Enemies[0].SetActive(true);
        if (alarm) level.WarnAllLevel3();
        for (var t = FrameSeconds; t < GiveUpSeconds; t += FrameSeconds)
        {
            host.Step();
            if (player.Dead) return t;
        }
        return null;
    }

    // An empty yard: the player at the south, one rifleman the given distance north, facing the player.
    static MapData Yard(float distance) => MapLoader.Parse(string.Create(CultureInfo.InvariantCulture, $$"""
        {
          "name": "Warehouse",
          "playerStart": { "position": [0, 0, 0], "yaw": 0 },
          "intro": [
            { "time": 0, "position": [0, 3, -6], "lookAt": [0, 1, 0] },
            { "time": 3, "position": [0, 1.6, 0], "rotation": [0, 0, 0] }
          ],
          "day": { "sun": { "direction": [0.3, -1, 0.2], "color": "#ffffff" }, "ambient": "#808080", "fog": { "color": "#c0c0c0", "end": 200 } },
          "night": { "ambient": "#101418" },
          "geometry": [ { "type": "floor", "position": [0, 0, 0], "size": [80, 80] } ],
          "traps": [],
          "enemies": [
            { "type": "soldier", "position": [0, 0, {{distance}}], "yaw": 180, "patrol": false }
          ]
        }
        """), "ttk-yard.json");
}
