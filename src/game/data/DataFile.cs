using System.Text;
using System.Text.Json;
using Nightbreach.Core.Files;

namespace Nightbreach.Game.Data;

/// <summary>
/// Reads one data file of the content folder through a reader of its own kind. The files are JSON;
/// comments and trailing commas are allowed so designers can annotate them. The first problem found
/// stops the load with one <see cref="DataFileException"/> naming the file, the field and what was
/// expected; readers finish every object, so unknown keys are problems too.
/// </summary>
/// <remarks>
/// Every step is bounded, whatever the file holds: only a regular file up to <see cref="MaxBytes"/>
/// is read (a pipe, a device or a directory is refused unopened), objects and arrays nest at most
/// <see cref="MaxNesting"/> deep, and each reader gives every array and number its range.
/// </remarks>
internal static class DataFile
{
    /// <summary>The largest file read: a hundred times the largest shipped map, small enough that no file can fill memory.</summary>
    public const int MaxBytes = 2 << 20;

    /// <summary>How deep objects and arrays may nest; the deepest shipped file nests 5.</summary>
    public const int MaxNesting = 16;

    static readonly UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // The parsers allow one level more than the files may use, so the syntax check, which names the
    // field, is what refuses a file nested too deep.
    static readonly JsonReaderOptions readerOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = MaxNesting + 1,
    };

    static readonly JsonDocumentOptions documentOptions = new()
    {
        CommentHandling = readerOptions.CommentHandling,
        AllowTrailingCommas = readerOptions.AllowTrailingCommas,
        MaxDepth = readerOptions.MaxDepth,
    };

    /// <summary>Reads the file at <paramref name="path"/> with <paramref name="read"/>.</summary>
    /// <exception cref="DataFileException">The file is missing, unreadable, not a regular file, too large or wrong.</exception>
    public static T Load<T>(string path, Func<DataNode, T> read)
    {
        var fileName = Path.GetFileName(path);
        if (!RegularFile.Exists(path)) throw new DataFileException(fileName, "", $"not found in {Path.GetDirectoryName(Path.GetFullPath(path))}");
        if (!RegularFile.TryRead(path, MaxBytes, out var bytes, out var problem))
            throw new DataFileException(fileName, "", $"could not be read: {problem}; expected a regular file of 1 byte to {MaxBytes >> 20} MiB");
        string text;
        try
        {
            text = strictUtf8.GetString(bytes).TrimStart('\uFEFF');
        }
        catch (DecoderFallbackException e)
        {
            throw new DataFileException(fileName, "", $"expected UTF-8 text, found a byte 0x{e.BytesUnknown?.FirstOrDefault():X2} that is not (at byte {e.Index + 1})");
        }
        return Parse(text, fileName, read);
    }

    /// <summary>Reads JSON text with <paramref name="read"/>; <paramref name="fileName"/> names it in errors.</summary>
    /// <remarks>The nodes live only as long as the call: a reader copies what it keeps.</remarks>
    /// <exception cref="DataFileException">The text is not valid for the reader.</exception>
    public static T Parse<T>(string json, string fileName, Func<DataNode, T> read)
    {
        JsonSyntax.Check(json, fileName, readerOptions, MaxNesting);
        using var document = JsonDocument.Parse(json, documentOptions);
        return read(DataNode.Root(fileName, document.RootElement));
    }
}
