using Nightbreach.Game.Data;
using Nightbreach.Game.Maps.Reading;

namespace Nightbreach.Game.Maps.Builders;

/// <summary>
/// "floor": a level slab to walk on (ground, storeys, landings, decks).
/// Keys: position (the centre of its top surface), size [x, z], thickness (default 0.3), yaw
/// (degrees, default 0), material (default concrete), color, tag (default Untagged), layer
/// (default floor), id.
/// </summary>
internal static class FloorBuilder
{
    const float DefaultThickness = 0.3f;

    public static void Build(ObjectNode entry, BuildContext context)
    {
        var top = entry.Required("position").Point();
        var size = entry.Required("size").GroundSize();
        var thickness = entry.Optional("thickness")?.Length() ?? DefaultThickness;
        var frame = Frame.Upright(top, entry.Optional("yaw")?.Angle() ?? 0f);
        var surface = SurfaceKeys.Primitive(entry, Surface.Floor(SurfaceMaterial.Concrete, MaterialPalette.DefaultColor(SurfaceMaterial.Concrete)));
        var id = context.OptionalId(entry);
        context.Parts.Box("slab", frame, new Vec3(0f, -thickness / 2f, 0f), new Vec3(size.X, thickness, size.Y), surface, new PartOptions(Id: id));
    }
}
