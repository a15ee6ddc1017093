using Nightbreach.Core.Hosting;
using Nightbreach.Core.Prefs;
using Nightbreach.Game.Bot;
using Nightbreach.Game.Maps;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Scenes;
using Nightbreach.Game.Tests.Support;

namespace Nightbreach.Game.Tests.Bot;

/// <summary>
/// A small walled yard for the bot: the player starts at the south end facing north, a wall across the
/// middle hides the north end, and one soldier stands there with its back to the wall, so the bot has
/// to walk round to find it. Played as the real mission scene on Hard, which places the one soldier.
/// </summary>
internal static class BotArena
{
    public const int Seed = 5;
    public const float FrameSeconds = 1f / 60f;
    public static readonly Vec3 Soldier = new(0f, 0f, 13f);

    const string Wall = """{ "type": "wall", "from": [-6, 7], "to": [6, 7], "height": 4 }""";

    const string Walls = """
        { "type": "floor", "position": [0, 0, 6], "size": [24, 24] },
        { "type": "wall", "from": [-12, -6], "to": [12, -6], "height": 4 },
        { "type": "wall", "from": [-12, 18], "to": [12, 18], "height": 4 },
        { "type": "wall", "from": [-12, -6], "to": [-12, 18], "height": 4 },
        { "type": "wall", "from": [12, -6], "to": [12, 18], "height": 4 },
        """;

    const string TheSoldier = """{ "type": "soldier", "position": [0, 0, 13], "yaw": 0, "patrol": false }""";

    public static MapData Map { get; } = ArenaMap.Parse("bot-arena.json", Walls + Wall, enemies: TheSoldier);

    /// <summary>The arena with a window 4 m wide in the middle wall, right between the start and the soldier.</summary>
    public static MapData WithWindow(bool breakable) => ArenaMap.Parse("bot-arena-window.json", Walls + $$"""
        { "type": "wall", "from": [-6, 7], "to": [6, 7], "height": 4,
          "openings": [ { "kind": "window", "at": 6, "width": 4, "height": 2.2, "sill": 0.5, "breakable": {{(breakable ? "true" : "false")}} } ] }
        """, enemies: TheSoldier);

    public static MissionAssets Assets() => MissionAssets.WithMaps([Map]);

    /// <summary>The bot's run on the arena on Hard with the assault rifle and the Vanguard, the scene loaded, no frame run yet.</summary>
    public static BotRun Start(MissionAssets assets, HumanLimits? limits = null) => Start(Host(assets), limits);

    /// <summary>The bot's run as <see cref="Start(MissionAssets, HumanLimits?)"/> on <paramref name="host"/>, over <paramref name="map"/> (the walled arena when null).</summary>
    public static BotRun Start(GameHost host, HumanLimits? limits = null, MapData? map = null) =>
        new(host, new BotMaps([map ?? Map]), new MissionChoice(0, false, Difficulty.Hard.Index, 5, 9), Seed, limits);

    /// <summary>A headless host for the arena's scenes, nothing loaded yet.</summary>
    public static GameHost Host(MissionAssets assets) =>
        new HeadlessHost(Seed, new MemoryPreferenceStore(), GameScenes.Create(assets)).Host;
}

/// <summary>The bot's arena tests share the arena's made sounds and read map, one test at a time.</summary>
[CollectionDefinition(Name)]
public sealed class BotArenaCollection : ICollectionFixture<BotArenaAssets>
{
    public const string Name = "Bot arena";
}

/// <summary>The arena's assets for one collection of tests.</summary>
public sealed class BotArenaAssets
{
    readonly Dictionary<bool, (MapData, MissionAssets)> windows = new();

    public MissionAssets Assets { get; } = BotArena.Assets();

    /// <summary>The arena with a window in its middle wall, and its assets, made once per kind of glass.</summary>
    public (MapData Map, MissionAssets Assets) Window(bool breakable)
    {
        if (!windows.TryGetValue(breakable, out var arena))
        {
            var map = BotArena.WithWindow(breakable);
            windows[breakable] = arena = (map, MissionAssets.WithMaps([map]));
        }
        return arena;
    }
}
