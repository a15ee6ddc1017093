using Nightbreach.Core.Maths;
using Nightbreach.Game.Data;
using Nightbreach.Game.Maps.Reading;

namespace Nightbreach.Game.Maps.Builders;

/// <summary>
/// "wall": a straight wall between two points on the ground plan, with openings cut into it. Its
/// ends reach half its thickness past both points, so walls meeting at a point close the corner.
/// Openings may not overlap along the wall; a two-storey wall is two walls, the upper one raised by "base".
/// Keys: from, to ([x, z] of the wall's centre line), base (the height of its foot, default 0),
/// height, thickness (default 0.25), material (default plaster), color, tag (default Wall), layer
/// (default wall), openings (see <see cref="WallOpening"/>).
/// </summary>
internal static class WallBuilder
{
    const float DefaultThickness = 0.25f;
    const float MinLength = 0.1f;
    const float Sliver = 0.001f;

    public static void Build(ObjectNode entry, BuildContext context)
    {
        var from = entry.Required("from").GroundPoint();
        var toNode = entry.Required("to");
        var to = toNode.GroundPoint();
        var length = Vec2.Distance(from, to);
        if (length < MinLength) throw toNode.Error($"expected a point at least {MinLength} m from \"from\"");
        var foot = entry.Optional("base")?.Coordinate() ?? 0f;
        var height = entry.Required("height").Length();
        var thickness = entry.Optional("thickness")?.Length() ?? DefaultThickness;
        var surface = SurfaceKeys.Primitive(entry, Surface.Wall(SurfaceMaterial.Plaster, MaterialPalette.DefaultColor(SurfaceMaterial.Plaster)));
        var openings = WallOpening.ReadAll(entry.Optional("openings"), length, height, surface, context);

        var parts = context.Parts;
        var frame = Frame.Along(new Vec3(from.X, foot, from.Y), new Vec3(to.X, foot, to.Y));
        var start = -thickness / 2f;
        foreach (var opening in openings)
        {
            AddSegment(parts, frame, start, opening.Start, height, thickness, surface);
            start = opening.End;
        }
        AddSegment(parts, frame, start, length + thickness / 2f, height, thickness, surface);

        foreach (var opening in openings)
        {
            var top = opening.Sill + opening.Height;
            if (height - top > Sliver)
                parts.Box("lintel", frame, new Vec3(0f, (top + height) / 2f, opening.At), new Vec3(thickness, height - top, opening.Width), surface);
            if (opening.Sill > Sliver)
                parts.Box("below", frame, new Vec3(0f, opening.Sill / 2f, opening.At), new Vec3(thickness, opening.Sill, opening.Width), surface);
            // The opening's own frame has X along the wall and Z through it, as a free-standing door frame or window has.
            var openingFrame = new Frame(frame.Point(0f, opening.Sill, opening.At), frame.Turn(Rotation.Euler(0f, 90f, 0f)));
            opening.AddFilling(parts, frame, openingFrame, thickness);
        }
    }

    static void AddSegment(PieceParts parts, Frame frame, float start, float end, float height, float thickness, Surface surface)
    {
        if (end - start > Sliver)
            parts.Box("segment", frame, new Vec3(0f, height / 2f, (start + end) / 2f), new Vec3(thickness, height, end - start), surface);
    }
}
