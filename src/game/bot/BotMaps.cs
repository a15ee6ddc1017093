using Nightbreach.Game.Data;
using Nightbreach.Game.Maps;

namespace Nightbreach.Game.Bot;

/// <summary>
/// The maps the bot can play, each with its walk grid flooded from the player's start on first use
/// and then shared, read-only, by every bot of the process. A map the game refused has no grid.
/// </summary>
public sealed class BotMaps
{
    readonly Lazy<NavGrid>?[] grids;

    public BotMaps(MapSet maps)
    {
        grids = new Lazy<NavGrid>?[maps.Count];
        for (var index = 0; index < maps.Count; index++)
        {
            if (!maps.IsPlayable(index)) continue;
            var map = maps[index];
            grids[index] = new Lazy<NavGrid>(() => NavGrid.Build(map.Solids, map.PlayerStart.Position));
        }
    }

    /// <summary>Maps made in memory (a test's arena), by map index.</summary>
    public BotMaps(IReadOnlyList<MapData> maps) : this(MapSet.Of(maps))
    {
    }

    /// <summary>The maps of the content folder the game reads.</summary>
    public static BotMaps Load() => new(MapSet.Load(ContentPaths.Root));

    /// <summary>How many maps there are.</summary>
    public int Count => grids.Length;

    /// <summary>The walk grid of map <paramref name="index"/>, or null when the game could not load the map.</summary>
    public NavGrid? Grid(int index) => grids[index]?.Value;
}
