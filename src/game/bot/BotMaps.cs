using Nightbreach.Game.Data;
using Nightbreach.Game.Maps;

namespace Nightbreach.Game.Bot;

/// <summary>
/// The maps the bot can play, each with its walk grid flooded from the player's start on first use
/// and then shared, read-only, by every bot of the process.
/// </summary>
public sealed class BotMaps
{
    readonly Lazy<NavGrid>[] grids;

    public BotMaps(IReadOnlyList<MapData> maps)
    {
        grids = maps.Select(map => new Lazy<NavGrid>(() => NavGrid.Build(map.Solids, map.PlayerStart.Position))).ToArray();
    }

    /// <summary>The maps of the content folder next to the program.</summary>
    /// <exception cref="DataFileException">A map file is missing or wrong.</exception>
    public static BotMaps Load() => new(MapLoader.LoadAll(ContentPaths.Root));

    /// <summary>How many maps there are.</summary>
    public int Count => grids.Length;

    /// <summary>The walk grid of map <paramref name="index"/>.</summary>
    public NavGrid Grid(int index) => grids[index].Value;
}
