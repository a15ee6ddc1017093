namespace Nightbreach.Game.Data;

/// <summary>
/// Where the game's data files are at run time: the "content" folder copied next to the
/// executable (and next to the test binaries), found from the running program's own folder so the
/// working directory never matters.
/// </summary>
public static class ContentPaths
{
    /// <summary>The content folder.</summary>
    public static string Root => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The full path of a data file at the top of the content folder, such as "armoury.json".</summary>
    public static string File(string fileName) => Path.Combine(Root, fileName);

    /// <summary>The folder of the map files.</summary>
    public static string Maps => Path.Combine(Root, "maps");

    /// <summary>The full path of a map file.</summary>
    public static string Map(string fileName) => Path.Combine(Maps, fileName);
}
