using Nightbreach.Game.Data;

namespace Nightbreach.Game.Maps.Builders;

/// <summary>What a geometry builder works with: the parts of its piece and the map's registry of ids.</summary>
internal sealed class BuildContext
{
    readonly Dictionary<string, string> idPaths;

    public BuildContext(Dictionary<string, string> idPaths) => this.idPaths = idPaths;

    public PieceParts Parts { get; } = new();

    /// <summary>Reads an id that must be unique in the map.</summary>
    public string Id(DataNode node)
    {
        var id = node.Text();
        if (idPaths.TryGetValue(id, out var first)) throw node.Error($"expected an id not used elsewhere in the map; \"{id}\" is already the id of {first}");
        idPaths[id] = node.Path;
        return id;
    }

    /// <summary>Reads the optional "id" key.</summary>
    public string? OptionalId(ObjectNode entry) => entry.Optional("id") is { } node ? Id(node) : null;
}
