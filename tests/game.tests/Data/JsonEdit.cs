using System.Text.Json;
using System.Text.Json.Nodes;

namespace Nightbreach.Game.Tests.Data;

/// <summary>Damages a data file's text one value at a time, to see how the loader reports it.</summary>
internal static class JsonEdit
{
    static readonly JsonDocumentOptions readOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>
    /// <paramref name="text"/> with the value at the JSON <paramref name="path"/> (such as
    /// <c>guns[3].fire.damage</c>) replaced by <paramref name="json"/>, or removed when it is null.
    /// Comments are lost.
    /// </summary>
    public static string Edited(string text, string path, string? json)
    {
        var root = JsonNode.Parse(text, documentOptions: readOptions)!;
        var (parent, last) = Walk(root, path);
        var value = json is null ? null : JsonNode.Parse(json);
        if (last is int index)
        {
            if (value is null) parent.AsArray().RemoveAt(index);
            else parent.AsArray()[index] = value;
        }
        else if (value is null) parent.AsObject().Remove((string)last);
        else parent.AsObject()[(string)last] = value;
        return root.ToJsonString();
    }

    static (JsonNode Parent, object Last) Walk(JsonNode root, string path)
    {
        var steps = new List<object>();
        foreach (var part in path.Split('.'))
        {
            var bracket = part.IndexOf('[');
            steps.Add(bracket < 0 ? part : part[..bracket]);
            if (bracket >= 0)
                foreach (var index in part[(bracket + 1)..].TrimEnd(']').Split("]["))
                    steps.Add(int.Parse(index));
        }
        var node = root;
        foreach (var step in steps.SkipLast(1)) node = step is int i ? node[i]! : node[(string)step]!;
        return (node, steps[^1]);
    }
}
