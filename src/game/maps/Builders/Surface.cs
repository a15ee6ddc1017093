using Nightbreach.Core.Maths;

namespace Nightbreach.Game.Maps.Builders;

/// <summary>How a part looks and what it counts as: material, colour, tag and physics layer.</summary>
internal readonly record struct Surface(SurfaceMaterial Material, Rgba Color, string Tag, int Layer)
{
    /// <summary>Floors and walkways: untagged, on the floor layer.</summary>
    public static Surface Floor(SurfaceMaterial material, Rgba color) => new(material, color, GameObjectTags.Untagged, MapLayers.Floor);

    /// <summary>Walls and props: tagged "Wall", on the wall layer.</summary>
    public static Surface Wall(SurfaceMaterial material, Rgba color) => new(material, color, GameObjectTags.Wall, MapLayers.Wall);

    /// <summary>A glass pane: tagged "Wall" so shots strike it, on the glass layer.</summary>
    public static Surface Glass(Rgba color) => new(SurfaceMaterial.Glass, color, GameObjectTags.Wall, MapLayers.Glass);

    public Surface WithColor(Rgba color) => this with { Color = color };

    /// <summary>The same surface with the colour scaled towards black, for trims and frames.</summary>
    public Surface Darker(float factor) => this with { Color = new Rgba(Color.r * factor, Color.g * factor, Color.b * factor, Color.a) };
}
