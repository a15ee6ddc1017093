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

}
