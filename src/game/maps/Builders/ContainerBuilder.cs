using Nightbreach.Core.Maths;
using Nightbreach.Game.Data;
using Nightbreach.Game.Maps.Reading;

namespace Nightbreach.Game.Maps.Builders;

/// <summary>
/// "container": a steel shipping container, 2.44 m wide and 2.59 m high, its length along local
/// +Z. Stack one by placing it at y = 2.59 on another.
/// Keys: position (the centre of its bottom face), yaw (degrees, default 0), long (a 12.19 m box
/// instead of 6.06 m; default false), color (default rust red).
/// </summary>
internal static class ContainerBuilder
{
    const float Width = 2.44f;
    const float Height = 2.59f;
    const float ShortLength = 6.06f;
    const float LongLength = 12.19f;
    const float FrameDepth = 0.12f;
    const float FrameOverhang = 0.03f;

    static readonly Rgba defaultColor = Rgba.FromBytes(0xB5, 0x44, 0x2C, 0xFF);

    public static void Build(ObjectNode entry, BuildContext context)
    {
        var position = entry.Required("position").Point();
        var frame = Frame.Upright(position, entry.Optional("yaw")?.Angle() ?? 0f);
        var length = entry.Optional("long")?.Bool() == true ? LongLength : ShortLength;
        var steel = Surface.Wall(SurfaceMaterial.Corrugated, SurfaceKeys.Color(entry, "color", defaultColor));

        context.Parts.Box("body", frame, new Vec3(0f, Height / 2f, 0f), new Vec3(Width, Height, length), steel);
        var end = new Vec3(Width + 2f * FrameOverhang, Height + FrameOverhang, FrameDepth);
        foreach (var side in new[] { -1f, 1f })
            context.Parts.Box("end frame", frame, new Vec3(0f, end.Y / 2f, side * (length - FrameDepth) / 2f), end, steel.Darker(0.65f), PartOptions.Visual);
    }
}
