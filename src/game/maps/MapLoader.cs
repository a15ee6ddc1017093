using Nightbreach.Game.Data;
using Nightbreach.Game.Maps.Reading;

namespace Nightbreach.Game.Maps;

/// <summary>
/// Loads map files into <see cref="MapData"/>. Every field is checked; the first problem found
/// stops the load with one <see cref="DataFileException"/> naming the file, the field and what
/// was expected, and unknown keys are problems too.
/// </summary>
public static class MapLoader
{
    /// <summary>The folder of the map files inside the content folder.</summary>
    public const string Folder = "maps";

    /// <summary>Loads the map at <paramref name="index"/> (0 to 5) from the content folder <paramref name="folder"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The index names no map.</exception>
    /// <exception cref="DataFileException">The file is missing, unreadable or wrong.</exception>
    public static MapData Load(int index, string folder)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, MapCatalog.Count);
        var map = LoadFile(Path.Combine(folder, Folder, MapCatalog.FileName(index)));
        if (map.Name != MapCatalog.Names[index])
            throw new DataFileException(map.FileName, "name", $"expected \"{MapCatalog.Names[index]}\", the map at index {index}, found \"{map.Name}\"");
        return map;
    }

    /// <summary>Loads a map file from any path.</summary>
    /// <exception cref="DataFileException">The file is missing, unreadable or wrong.</exception>
    public static MapData LoadFile(string path) => DataFile.Load(path, MapFileReader.Read);

    /// <summary>Reads a map from its JSON text; <paramref name="fileName"/> names it in errors.</summary>
    /// <exception cref="DataFileException">The text is not a valid map.</exception>
    public static MapData Parse(string json, string fileName) => DataFile.Parse(json, fileName, MapFileReader.Read);
}
