using Nightbreach.Core.Maths;
using Nightbreach.Game.Data;
using Nightbreach.Game.Maps.Reading;

namespace Nightbreach.Game.Maps.Builders;

/// <summary>
/// "cylinder": pillars, tanks, pipes.
/// Keys: position (the centre of its bottom face), radius, height, rotation ([pitch, yaw, roll]
/// degrees about the position; [0, 0, 90] lays it on its side; default upright), material
/// (default painted), color, tag (default Wall), layer (default wall), solid, visible, mass, id
/// (see <see cref="PrimitiveKeys"/>).
/// </summary>
internal static class CylinderBuilder
{
    public static void Build(ObjectNode entry, BuildContext context)
    {
        var position = entry.Required("position").Point();
        var radius = entry.Required("radius").Length();
        var height = entry.Required("height").Length();
        var rotation = Rotation.Euler(entry.Optional("rotation")?.Angles() ?? Vec3.Zero);
        var surface = SurfaceKeys.Primitive(entry, Surface.Wall(SurfaceMaterial.Painted, MaterialPalette.DefaultColor(SurfaceMaterial.Painted)));
        var options = PrimitiveKeys.Options(entry, context);
        var center = position + Vec3.Transform(new Vec3(0f, height / 2f, 0f), rotation);
        context.Parts.Cylinder("cylinder", center, radius, height, rotation, surface, options);
    }
}
