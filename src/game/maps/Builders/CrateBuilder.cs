using Nightbreach.Game.Data;
using Nightbreach.Game.Maps.Reading;

namespace Nightbreach.Game.Maps.Builders;

/// <summary>
/// "crate": a strapped wooden cube, the common low cover.
/// Keys: position (the centre of its bottom face), size (edge length, default 1), yaw (degrees,
/// default 0), color (default the wood colour).
/// </summary>
internal static class CrateBuilder
{
    const float DefaultSize = 1f;
    const float BandHeight = 0.1f;
    const float BandOverhang = 0.02f;

    public static void Build(ObjectNode entry, BuildContext context)
    {
        var position = entry.Required("position").Point();
        var size = entry.Optional("size")?.Length() ?? DefaultSize;
        var frame = Frame.Upright(position, entry.Optional("yaw")?.Angle() ?? 0f);
        var wood = Surface.Wall(SurfaceMaterial.Wood, SurfaceKeys.Color(entry, "color", MaterialPalette.DefaultColor(SurfaceMaterial.Wood)));

        context.Parts.Box("body", frame, new Vec3(0f, size / 2f, 0f), new Vec3(size), wood);
        var band = new Vec3(size + 2f * BandOverhang, BandHeight, size + 2f * BandOverhang);
        context.Parts.Box("band", frame, new Vec3(0f, size * 0.2f, 0f), band, wood.Darker(0.6f), PartOptions.Visual);
        context.Parts.Box("band", frame, new Vec3(0f, size * 0.8f, 0f), band, wood.Darker(0.6f), PartOptions.Visual);
    }
}
