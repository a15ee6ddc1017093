using Nightbreach.Game.Data;

namespace Nightbreach.Game.Tests.Data;

/// <summary>A copy of the shipped content folder in a temporary folder, whose files a test may damage; deleted on dispose.</summary>
internal sealed class ContentCopy : IDisposable
{
    public ContentCopy()
    {
        Folder = Path.Combine(Path.GetTempPath(), "nightbreach-content-" + Guid.NewGuid().ToString("N"));
        foreach (var file in Directory.EnumerateFiles(ContentPaths.Root, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(Folder, Path.GetRelativePath(ContentPaths.Root, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    public string Folder { get; }

    /// <summary>Edits the value at <paramref name="path"/> of <paramref name="file"/> (relative to the folder) as <see cref="JsonEdit.Edited"/> does.</summary>
    public void Edit(string file, string path, string? json)
    {
        var full = Path.Combine(Folder, file);
        File.WriteAllText(full, JsonEdit.Edited(File.ReadAllText(full), path, json));
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
