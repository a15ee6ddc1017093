using Nightbreach.Game.Data;

namespace Nightbreach.Game.Maps;

/// <summary>
/// The six maps as read at start, by map index: each one loaded, or refused with the loader's one
/// message. A refused map takes only its own mission out of play; the others still play.
/// </summary>
public sealed class MapSet
{
    readonly MapData?[] maps;
    readonly DataFileException?[] problems;

    MapSet(MapData?[] maps, DataFileException?[] problems)
    {
        this.maps = maps;
        this.problems = problems;
    }

    /// <summary>Reads every map of the content folder <paramref name="folder"/>, keeping each one's problem rather than stopping at it.</summary>
    public static MapSet Load(string folder)
    {
        var maps = new MapData?[MapCatalog.Count];
        var problems = new DataFileException?[MapCatalog.Count];
        for (var index = 0; index < maps.Length; index++)
        {
            try
            {
                maps[index] = MapLoader.Load(index, folder);
            }
            catch (DataFileException e)
            {
                problems[index] = e;
            }
        }
        return new MapSet(maps, problems);
    }

    /// <summary>A set of maps made in memory (a test's arena), all playable.</summary>
    public static MapSet Of(IReadOnlyList<MapData> maps) => new(maps.ToArray(), new DataFileException?[maps.Count]);

    /// <summary>The number of maps, playable or not.</summary>
    public int Count => maps.Length;

    /// <summary>The map at <paramref name="index"/>.</summary>
    /// <exception cref="InvalidOperationException">The map was refused; the message is the loader's.</exception>
    public MapData this[int index] => maps[index] ?? throw new InvalidOperationException(problems[index]!.Message, problems[index]);

    /// <summary>True when the map at <paramref name="index"/> loaded, so its mission can be played.</summary>
    public bool IsPlayable(int index) => maps[index] is not null;

    /// <summary>Why the map at <paramref name="index"/> was refused, or null when it loaded.</summary>
    public DataFileException? Problem(int index) => problems[index];

    /// <summary>The maps that loaded, in index order.</summary>
    public IEnumerable<MapData> Playable => maps.OfType<MapData>();

    /// <summary>The maps that were refused, with the problem of each, in index order.</summary>
    public IEnumerable<(int Index, DataFileException Problem)> Problems =>
        problems.Select((problem, index) => (index, problem)).Where(p => p.problem is not null).Select(p => (p.index, p.problem!));
}
