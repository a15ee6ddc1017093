using Nightbreach.Game.Bot;
using Nightbreach.Game.Data;
using Nightbreach.Game.Maps;

namespace Nightbreach.Game.Tests.Maps.Support;

/// <summary>The shipped maps, each loaded and flooded from its player start once for all tests.</summary>
internal static class ShippedMaps
{
    static readonly Lazy<(MapData Map, NavGrid Grid)>[] maps = Enumerable.Range(0, MapCatalog.Count)
        .Select(index => new Lazy<(MapData, NavGrid)>(() =>
        {
            var map = MapLoader.Load(index, ContentPaths.Root);
            return (map, NavGrid.Build(map.Solids, map.PlayerStart.Position));
        }))
        .ToArray();

    public static (MapData Map, NavGrid Grid) Get(int index) => maps[index].Value;
}
