using Nightbreach.Game.Data;
using Nightbreach.Game.Maps.Reading;

namespace Nightbreach.Game.Maps.Builders;

/// <summary>
/// The table of geometry entry types: each "type" names the builder that expands the entry into
/// primitives. Each builder documents the keys it reads; any other key is rejected.
/// </summary>
internal static class GeometryBuilders
{
    delegate void Builder(ObjectNode entry, BuildContext context);

    static readonly (string Type, Builder Build)[] table =
    [
        ("box", BoxBuilder.Build),
        ("cylinder", CylinderBuilder.Build),
        ("floor", FloorBuilder.Build),
        ("wall", WallBuilder.Build),
        ("ramp", RampBuilder.Build),
        ("stairs", StairsBuilder.Build),
        ("catwalk", CatwalkBuilder.Build),
        ("crate", CrateBuilder.Build),
        ("barrel", BarrelBuilder.Build),
        ("shelf", ShelfBuilder.Build),
        ("container", ContainerBuilder.Build),
        ("doorframe", DoorFrameBuilder.Build),
        ("window", WindowBuilder.Build),
    ];

    static readonly IReadOnlyList<(string Name, (string Type, Builder Build) Value)> choices =
        table.Select(row => (row.Type, row)).ToArray();

    /// <summary>Reads the "geometry" list into pieces named by type and index.</summary>
    public static IReadOnlyList<MapPiece> Read(DataNode geometry)
    {
        var idPaths = new Dictionary<string, string>(StringComparer.Ordinal);
        var pieces = new List<MapPiece>();
        var parts = 0;
        var items = geometry.Array("geometry entries", 1, MapLimits.MaxGeometry);
        for (var index = 0; index < items.Count; index++)
        {
            var entry = items[index].Object("a geometry entry (an object with a \"type\")");
            var (type, build) = entry.Required("type").Choice(choices);
            var context = new BuildContext(idPaths);
            build(entry, context);
            entry.Finish();
            parts += context.Parts.Parts.Count;
            if (parts > MapLimits.MaxParts)
                throw items[index].Error($"expected the map to have at most {MapLimits.MaxParts} parts in all; this entry brings it to {parts}");
            pieces.Add(new MapPiece($"{type} {index}", type, context.Parts.Parts));
        }
        return pieces;
    }
}
