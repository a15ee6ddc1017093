using Nightbreach.Core.Maths;
using Nightbreach.Game.Data;
using Nightbreach.Game.Maps.Reading;

namespace Nightbreach.Game.Maps.Builders;

/// <summary>
/// "box": one box standing on its position.
/// Keys: position (the centre of its bottom face), size [x, y, z], rotation ([pitch, yaw, roll]
/// degrees about the position; default none), material (default concrete), color, tag (default
/// Wall), layer (default wall), solid, visible, mass, id (see <see cref="PrimitiveKeys"/>).
/// </summary>
internal static class BoxBuilder
{
    public static void Build(ObjectNode entry, BuildContext context)
    {
        var position = entry.Required("position").Point();
        var size = entry.Required("size").Size();
        var rotation = Rotation.Euler(entry.Optional("rotation")?.Angles() ?? Vec3.Zero);
        var surface = SurfaceKeys.Primitive(entry, Surface.Wall(SurfaceMaterial.Concrete, MaterialPalette.DefaultColor(SurfaceMaterial.Concrete)));
        var options = PrimitiveKeys.Options(entry, context);
        var center = position + Vec3.Transform(new Vec3(0f, size.Y / 2f, 0f), rotation);
        context.Parts.Box("box", center, size, rotation, surface, options);
    }
}
