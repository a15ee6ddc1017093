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

    /// <summary>The environment variable that points the executable at another content folder, to try edited files without a build.</summary>
    public const string Variable = "NIGHTBREACH_CONTENT";
}
