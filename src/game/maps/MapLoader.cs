using System.Text.Json;
using Nightbreach.Game.Maps.Reading;

namespace Nightbreach.Game.Maps;

/// <summary>
/// Loads map files into <see cref="MapData"/>. Every field is checked; the first problem found
/// stops the load with one <see cref="MapFileException"/> naming the file, the field and what
/// was expected, and unknown keys are problems too. The files are JSON; comments and trailing
/// commas are allowed so designers can annotate them.
/// </summary>
public static class MapLoader
{
    static readonly JsonReaderOptions readerOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 32,
    };

    static readonly JsonDocumentOptions documentOptions = new()
    {
        CommentHandling = readerOptions.CommentHandling,
        AllowTrailingCommas = readerOptions.AllowTrailingCommas,
        MaxDepth = readerOptions.MaxDepth,
    };

    /// <summary>Loads the map at <paramref name="index"/> (0 to 5) from the content folder.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The index names no map.</exception>
    /// <exception cref="MapFileException">The file is missing, unreadable or wrong.</exception>
    public static MapData Load(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, MapCatalog.Count);
        var map = LoadFile(ContentPaths.Map(MapCatalog.FileName(index)));
        if (map.Name != MapCatalog.Names[index])
            throw new MapFileException(map.FileName, "name", $"expected \"{MapCatalog.Names[index]}\", the map at index {index}, found \"{map.Name}\"");
        return map;
    }

    /// <summary>Loads all six maps, in index order.</summary>
    public static IReadOnlyList<MapData> LoadAll() => Enumerable.Range(0, MapCatalog.Count).Select(Load).ToList();

    /// <summary>Loads a map file from any path.</summary>
    /// <exception cref="MapFileException">The file is missing, unreadable or wrong.</exception>
    public static MapData LoadFile(string path)
    {
        var fileName = Path.GetFileName(path);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var problem = e is FileNotFoundException or DirectoryNotFoundException
                ? $"not found in {Path.GetDirectoryName(Path.GetFullPath(path))}"
                : $"could not be read: {e.Message}";
            throw new MapFileException(fileName, "", problem);
        }
        return Parse(text, fileName);
    }

    /// <summary>Reads a map from its JSON text; <paramref name="fileName"/> names it in errors.</summary>
    /// <exception cref="MapFileException">The text is not a valid map.</exception>
    public static MapData Parse(string json, string fileName)
    {
        JsonSyntax.Check(json, fileName, readerOptions);
        using var document = JsonDocument.Parse(json, documentOptions);
        return MapFileReader.Read(MapNode.Root(fileName, document.RootElement));
    }
}
