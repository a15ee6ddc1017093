using System.Text.Json;

namespace Nightbreach.Game.Data;

/// <summary>
/// Reads one data file of the content folder through a reader of its own kind. The files are JSON;
/// comments and trailing commas are allowed so designers can annotate them. The first problem found
/// stops the load with one <see cref="DataFileException"/> naming the file, the field and what was
/// expected; readers finish every object, so unknown keys are problems too.
/// </summary>
internal static class DataFile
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

    /// <summary>Reads the file at <paramref name="path"/> with <paramref name="read"/>.</summary>
    /// <exception cref="DataFileException">The file is missing, unreadable or wrong.</exception>
    public static T Load<T>(string path, Func<DataNode, T> read)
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
            throw new DataFileException(fileName, "", problem);
        }
        return Parse(text, fileName, read);
    }

    /// <summary>Reads JSON text with <paramref name="read"/>; <paramref name="fileName"/> names it in errors.</summary>
    /// <remarks>The nodes live only as long as the call: a reader copies what it keeps.</remarks>
    /// <exception cref="DataFileException">The text is not valid for the reader.</exception>
    public static T Parse<T>(string json, string fileName, Func<DataNode, T> read)
    {
        JsonSyntax.Check(json, fileName, readerOptions);
        using var document = JsonDocument.Parse(json, documentOptions);
        return read(DataNode.Root(fileName, document.RootElement));
    }
}
