using Nightbreach.Core.Maths;
using Nightbreach.Game.Data;

namespace Nightbreach.Game.Maps.Builders;

/// <summary>
/// The look keys most entries share: "material" (a palette name) and "color" ("#rrggbb" or
/// "#rrggbbaa", default the material's palette colour); primitives also take "tag" and "layer".
/// </summary>
internal static class SurfaceKeys
{
    static readonly IReadOnlyList<(string Name, int Value)> layers =
    [
        ("default", MapLayers.Default),
        ("floor", MapLayers.Floor),
        ("wall", MapLayers.Wall),
        ("glass", MapLayers.Glass),
        ("bounds", MapLayers.Bounds),
    ];

    /// <summary>Reads "material" and "color".</summary>
    public static (SurfaceMaterial Material, Rgba Color) Look(ObjectNode entry, SurfaceMaterial defaultMaterial, Rgba? defaultColor = null)
    {
        var material = entry.Optional("material")?.Choice(MaterialPalette.Choices) ?? defaultMaterial;
        var color = entry.Optional("color")?.Colour()
            ?? (material == defaultMaterial ? defaultColor : null)
            ?? MaterialPalette.DefaultColor(material);
        return (material, color);
    }

    /// <summary>Reads a colour key alone, for parts whose material is fixed.</summary>
    public static Rgba Color(ObjectNode entry, string key, Rgba defaultColor) => entry.Optional(key)?.Colour() ?? defaultColor;

    /// <summary>Reads "material", "color", "tag" (Untagged or Wall) and "layer" (a name of <see cref="MapLayers"/>).</summary>
    public static Surface Primitive(ObjectNode entry, Surface defaults)
    {
        var (material, color) = Look(entry, defaults.Material, defaults.Color);
        var tag = entry.Optional("tag")?.Choice(GameObjectTags.Choices) ?? defaults.Tag;
        var layer = entry.Optional("layer")?.Choice(layers) ?? defaults.Layer;
        return new Surface(material, color, tag, layer);
    }
}
