namespace Nightbreach.Game.Tests.Support;

/// <summary>The source checkout the tests were built from, for tests that read or record files in it.</summary>
internal static class Repository
{
    /// <summary>The folder that holds Nightbreach.slnx, found upwards from the test binaries.</summary>
    public static string Root { get; } = FindRoot();

    static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Nightbreach.slnx"))) return dir.FullName;
        throw new InvalidOperationException("The repository root (Nightbreach.slnx) was not found above " + AppContext.BaseDirectory);
    }
}
