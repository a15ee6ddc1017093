using System.Text;
using System.Text.Json;

namespace Nightbreach.Game.Data;

/// <summary>
/// Checks that a data file is well-formed JSON, following the path of keys and indices as it reads,
/// so a syntax error names the field it broke in as well as its line.
/// </summary>
internal static class JsonSyntax
{
    sealed class Level
    {
        public bool IsArray;
        public int Index = -1;
        public string? Key;
    }

    /// <summary>Checks <paramref name="json"/>, which may nest objects and arrays <paramref name="maxNesting"/> levels deep.</summary>
    public static void Check(string json, string fileName, JsonReaderOptions options, int maxNesting)
    {
        var bytes = Encoding.UTF8.GetBytes(json);
        var reader = new Utf8JsonReader(bytes, options);
        var levels = new List<Level>();
        try
        {
            while (reader.Read())
            {
                var token = reader.TokenType;
                if (token == JsonTokenType.PropertyName)
                {
                    levels[^1].Key = reader.GetString();
                    continue;
                }
                if (token is JsonTokenType.EndObject or JsonTokenType.EndArray)
                {
                    levels.RemoveAt(levels.Count - 1);
                    continue;
                }
                if (levels.Count > 0 && levels[^1].IsArray) levels[^1].Index++;
                if (token is not (JsonTokenType.StartObject or JsonTokenType.StartArray)) continue;
                if (levels.Count == maxNesting)
                    throw new DataFileException(fileName, PathOf(levels), $"expected at most {maxNesting} levels of objects and arrays inside one another");
                levels.Add(new Level { IsArray = token == JsonTokenType.StartArray });
            }
        }
        catch (JsonException e)
        {
            var reason = EndsAt(bytes, e) ? "the text ends too soon, as if the file were cut short" : ReasonOf(e);
            throw new DataFileException(fileName, PathOf(levels), $"expected valid JSON: {reason} (line {e.LineNumber + 1}, position {e.BytePositionInLine + 1})");
        }
    }

    static string PathOf(List<Level> levels)
    {
        var path = new StringBuilder();
        foreach (var level in levels)
        {
            if (level.IsArray && level.Index >= 0) path.Append('[').Append(level.Index).Append(']');
            else if (!level.IsArray && level.Key is not null) path.Append(path.Length == 0 ? "" : ".").Append(DataNode.Clip(level.Key));
        }
        return path.ToString();
    }

    /// <summary>True when the reader failed at the very end of the text: it ran out of text, whatever its own words say.</summary>
    static bool EndsAt(byte[] bytes, JsonException e)
    {
        var lastBreak = System.Array.LastIndexOf(bytes, (byte)'\n');
        var lines = bytes.AsSpan().Count((byte)'\n');
        return e.LineNumber == lines && e.BytePositionInLine >= bytes.Length - (lastBreak + 1);
    }

    /// <summary>The reader's reason without the location it appends.</summary>
    static string ReasonOf(JsonException e)
    {
        var message = e.Message;
        var cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return (cut < 0 ? message : message[..cut]).TrimEnd(' ', '|');
    }
}
