namespace Nightbreach.Game.Maps;

/// <summary>
/// Where the game's data files are at run time: the "content" folder copied next to the
/// executable (and next to the test binaries), found from the running program's own folder so the
/// working directory never matters.
/// </summary>
public static class ContentPaths
{
    /// <summary>The content folder.</summary>
    public static string Root => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The folder of the map files.</summary>
    public static string Maps => Path.Combine(Root, "maps");

    /// <summary>The full path of a map file.</summary>
    public static string Map(string fileName) => Path.Combine(Maps, fileName);
}
