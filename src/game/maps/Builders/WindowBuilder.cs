using Nightbreach.Game.Data;
using Nightbreach.Game.Maps.Reading;

namespace Nightbreach.Game.Maps.Builders;

/// <summary>
/// "window": a framed glass pane, on its own a glass partition. The pane is tagged "Wall" on the
/// glass layer; a breakable one is the main part of a glass breakable wall. Walls add these to
/// their window openings themselves.
/// Keys: position (the centre of the pane's bottom edge), yaw (degrees; the pane faces along the
/// heading, default 0), width, height, depth (of the frame, default 0.12), breakable (default
/// true), color (the frame, default dark grey), glassColor (default the glass colour), id.
/// </summary>
internal static class WindowBuilder
{
    const float PaneThickness = 0.03f;
    const float Overhang = 0.02f;

    public static void Build(ObjectNode entry, BuildContext context)
    {
        var position = entry.Required("position").Point();
        var frame = Frame.Upright(position, entry.Optional("yaw")?.Angle() ?? 0f);
        var width = entry.Required("width").Length();
        var height = entry.Required("height").Length();
        var depth = entry.Optional("depth")?.Length() ?? 0.12f;
        var pane = Pane.Read(entry, context);
        var trim = Surface.Wall(SurfaceMaterial.Painted, SurfaceKeys.Color(entry, "color", DoorFrameBuilder.DefaultColor));
        Add(context.Parts, frame, width, height, depth, trim, pane);
    }

    /// <summary>Adds frame and pane to an opening whose bottom edge's centre is <paramref name="frame"/>'s origin, X across, Z through the wall.</summary>
    public static void Add(PieceParts parts, Frame frame, float width, float height, float depth, Surface trim, Pane pane)
    {
        const float t = DoorFrameBuilder.Trim;
        // The trim reaches a little into the opening, so its faces never share a plane with the wall's cut.
        const float inset = DoorFrameBuilder.Inset;
        var d = depth + 2f * Overhang;
        foreach (var side in new[] { -1f, 1f })
            parts.Box("jamb", frame, new Vec3(side * (width + t - inset) / 2f, height / 2f, 0f), new Vec3(t + inset, height + 2f * t, d), trim, PartOptions.Visual);
        parts.Box("head", frame, new Vec3(0f, height + (t - inset) / 2f, 0f), new Vec3(width - 2f * inset, t + inset, d), trim, PartOptions.Visual);
        parts.Box("sill", frame, new Vec3(0f, -(t - inset) / 2f, 0f), new Vec3(width - 2f * inset, t + inset, d), trim, PartOptions.Visual);
        var options = new PartOptions(Breakable: pane.Breakable ? BreakableKind.Glass : BreakableKind.None, Id: pane.Id);
        parts.Box("glass", frame, new Vec3(0f, height / 2f, 0f), new Vec3(width, height, PaneThickness), Surface.Glass(pane.Color), options);
    }
}
