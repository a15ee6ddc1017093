using Nightbreach.Core.Maths;
using Nightbreach.Game.Data;
using Nightbreach.Game.Maps.Reading;

namespace Nightbreach.Game.Maps.Builders;

/// <summary>
/// "doorframe": the trim around a doorway, standing just outside the opening so it never narrows
/// it (it has no collider; only its drawn faces reach a few millimetres in, see <see cref="Inset"/>). Walls add one to their doorways themselves; use this type for openings made by hand.
/// Keys: position (the centre of the opening's foot), yaw (degrees; the frame's depth runs along
/// the heading, default 0), width (of the opening, default 1.2), height (default 2.2), depth (the
/// wall's thickness, default 0.25), color (default dark grey).
/// </summary>
internal static class DoorFrameBuilder
{
    public const float Trim = 0.08f;
    const float Overhang = 0.02f;

    /// <summary>
    /// How far the drawn trim reaches into the opening. Flush with the wall's cut, the trim's inner face
    /// and the wall's end face lie in one plane and fight over its pixels: a bright seam of sunlit wall
    /// down the dark frame.
    /// </summary>
    public const float Inset = 0.004f;

    public static readonly Rgba DefaultColor = Rgba.FromBytes(0x4A, 0x4F, 0x55, 0xFF);

    public static void Build(ObjectNode entry, BuildContext context)
    {
        var position = entry.Required("position").Point();
        var frame = Frame.Upright(position, entry.Optional("yaw")?.Angle() ?? 0f);
        var width = entry.Optional("width")?.Length() ?? 1.2f;
        var height = entry.Optional("height")?.Length() ?? 2.2f;
        var depth = entry.Optional("depth")?.Length() ?? 0.25f;
        var trim = Surface.Wall(SurfaceMaterial.Painted, SurfaceKeys.Color(entry, "color", DefaultColor));
        Add(context.Parts, frame, width, height, depth, trim);
    }

    /// <summary>Adds the trim to an opening whose foot's centre is <paramref name="frame"/>'s origin, X across, Z through the wall.</summary>
    public static void Add(PieceParts parts, Frame frame, float width, float height, float depth, Surface trim)
    {
        var d = depth + 2f * Overhang;
        foreach (var side in new[] { -1f, 1f })
            parts.Box("jamb", frame, new Vec3(side * (width + Trim - Inset) / 2f, (height + Trim) / 2f, 0f), new Vec3(Trim + Inset, height + Trim, d), trim, PartOptions.Visual);
        parts.Box("head", frame, new Vec3(0f, height + (Trim - Inset) / 2f, 0f), new Vec3(width - 2f * Inset, Trim + Inset, d), trim, PartOptions.Visual);
    }
}
