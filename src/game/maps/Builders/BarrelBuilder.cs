using Nightbreach.Core.Maths;
using Nightbreach.Game.Data;
using Nightbreach.Game.Maps.Reading;

namespace Nightbreach.Game.Maps.Builders;

/// <summary>
/// "barrel": a 200-litre steel drum with two rolling hoops.
/// Keys: position (the centre of its bottom face), color (default oxide red).
/// </summary>
internal static class BarrelBuilder
{
    const float Radius = 0.3f;
    const float Height = 0.88f;
    const float HoopHeight = 0.03f;
    const float HoopOverhang = 0.008f;

    static readonly Rgba defaultColor = Rgba.FromBytes(0x9B, 0x2D, 0x20, 0xFF);

    public static void Build(ObjectNode entry, BuildContext context)
    {
        var position = entry.Required("position").Point();
        var steel = Surface.Wall(SurfaceMaterial.Painted, SurfaceKeys.Color(entry, "color", defaultColor));

        context.Parts.Cylinder("body", position + new Vec3(0f, Height / 2f, 0f), Radius, Height, Quat.Identity, steel);
        foreach (var at in new[] { 0.33f, 0.67f })
            context.Parts.Cylinder("hoop", position + new Vec3(0f, Height * at, 0f), Radius + HoopOverhang, HoopHeight, Quat.Identity, steel.Darker(0.7f), PartOptions.Visual);
    }
}
