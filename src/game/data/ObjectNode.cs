using System.Text.Json;

namespace Nightbreach.Game.Data;

/// <summary>
/// A JSON object of a data file whose keys are taken one by one; <see cref="Finish"/> then rejects
/// any key nobody asked for, listing the keys that are understood there.
/// </summary>
/// <remarks>Keys are hashed, so an object of a hundred thousand keys is read or refused in linear time.</remarks>
internal sealed class ObjectNode
{
    readonly DataNode node;
    readonly Dictionary<string, JsonElement> fields = new(StringComparer.Ordinal);
    // In the file's order, so the first unknown key is the one reported.
    readonly List<string> keys = new();
    readonly HashSet<string> askedSet = new(StringComparer.Ordinal);
    // In the reader's order, for the list of keys understood.
    readonly List<string> asked = new();

    public ObjectNode(DataNode node, JsonElement element)
    {
        this.node = node;
        foreach (var property in element.EnumerateObject())
        {
            if (!fields.TryAdd(property.Name, property.Value)) throw At(property.Name).Error("duplicate key; each key may appear once");
            keys.Add(property.Name);
        }
    }

    /// <summary>The object's own node, for errors about the object as a whole.</summary>
    public DataNode Node => node;

    /// <summary>The value of a key that must be present; a missing one reports itself when read.</summary>
    public DataNode Required(string key) => Find(key) ?? DataNode.Missing(node.FileName, PathOf(key));

    /// <summary>The value of a key that may be left out, or null.</summary>
    public DataNode? Optional(string key) => Find(key);

    /// <summary>Rejects the first key that no read asked for.</summary>
    public void Finish()
    {
        foreach (var key in keys)
            if (!askedSet.Contains(key)) throw At(key).Error("unknown key; expected one of " + string.Join(", ", asked));
    }

    DataNode? Find(string key)
    {
        if (askedSet.Add(key)) asked.Add(key);
        return fields.TryGetValue(key, out var value) ? DataNode.Present(node.FileName, PathOf(key), value) : null;
    }

    // A key nobody asked for may be anything the file holds: its message shows only its start.
    DataNode At(string key) => DataNode.Missing(node.FileName, PathOf(DataNode.Clip(key)));

    string PathOf(string key) => node.Path.Length == 0 ? key : node.Path + "." + key;
}
