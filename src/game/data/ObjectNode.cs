using System.Text.Json;

namespace Nightbreach.Game.Data;

/// <summary>
/// A JSON object of a data file whose keys are taken one by one; <see cref="Finish"/> then rejects
/// any key nobody asked for, listing the keys that are understood there.
/// </summary>
internal sealed class ObjectNode
{
    readonly DataNode node;
    readonly List<(string Key, JsonElement Value)> fields = new();
    readonly List<string> asked = new();

    public ObjectNode(DataNode node, JsonElement element)
    {
        this.node = node;
        foreach (var property in element.EnumerateObject())
        {
            if (fields.Exists(f => f.Key == property.Name)) throw At(property.Name).Error("duplicate key; each key may appear once");
            fields.Add((property.Name, property.Value));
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
        foreach (var (key, _) in fields)
            if (!asked.Contains(key)) throw At(key).Error("unknown key; expected one of " + string.Join(", ", asked));
    }

    DataNode? Find(string key)
    {
        if (!asked.Contains(key)) asked.Add(key);
        foreach (var (name, value) in fields)
            if (name == key) return DataNode.Present(node.FileName, PathOf(key), value);
        return null;
    }

    DataNode At(string key) => DataNode.Missing(node.FileName, PathOf(key));

    string PathOf(string key) => node.Path.Length == 0 ? key : node.Path + "." + key;
}
