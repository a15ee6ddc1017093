using Nightbreach.Game.Data;
using Nightbreach.Game.Maps.Reading;

namespace Nightbreach.Game.Maps.Builders;

/// <summary>
/// "catwalk": a level steel walkway with railings, on legs.
/// Keys: from, to (the ends of the centre line of the deck's top; the same height), width
/// (default 1.2), railing (along the sides: none, left, right or both, looking from "from" to
/// "to"; default both), ends (end railings: none, from, to or both; default none), supports (legs
/// down to the ground at y = 0; default true), material (the deck; default metal), color (the
/// deck), railColor (default safety yellow).
/// </summary>
internal static class CatwalkBuilder
{
    const float DefaultWidth = 1.2f;
    const float DeckThickness = 0.1f;
    const float TopRail = 1.05f;
    const float MidRail = 0.55f;
    const float ToeBoard = 0.15f;
    const float RailSize = 0.05f;
    const float PostSpacing = 3f;
    const float LegSpacing = 6f;
    const float LegRadius = 0.07f;

    static readonly IReadOnlyList<(string Name, (bool AtFrom, bool AtTo) Value)> endChoices =
    [
        ("none", (false, false)),
        ("from", (true, false)),
        ("to", (false, true)),
        ("both", (true, true)),
    ];

    public static void Build(ObjectNode entry, BuildContext context)
    {
        var from = entry.Required("from").Point();
        var toNode = entry.Required("to");
        var to = toNode.Point();
        if (MathF.Abs(to.Y - from.Y) > 0.001f) throw toNode.Error("expected the same height as \"from\"; a catwalk is level (use stairs or a ramp to climb)");
        var length = new Vec3(to.X - from.X, 0f, to.Z - from.Z).Length();
        if (length < 0.5f) throw toNode.Error("expected a point at least 0.5 m from \"from\"");
        var width = entry.Optional("width")?.Length() ?? DefaultWidth;
        var sides = RailingSides.Read(entry.Optional("railing"), absent: new RailingSides(true, true));
        var (atFrom, atTo) = entry.Optional("ends")?.Choice(endChoices) ?? (false, false);
        var supportsNode = entry.Optional("supports");
        var supports = supportsNode?.Bool() ?? true;
        if (supports && from.Y <= DeckThickness) throw (supportsNode ?? entry.Node).Error("expected \"supports\": false for a catwalk this close to the ground");
        var (material, color) = SurfaceKeys.Look(entry, SurfaceMaterial.Metal);
        var rail = Surface.Wall(SurfaceMaterial.Painted, SurfaceKeys.Color(entry, "railColor", RailingSides.SafetyYellow));

        var parts = context.Parts;
        var frame = Frame.Along(from, to);
        parts.Box("deck", frame, new Vec3(0f, -DeckThickness / 2f, length / 2f), new Vec3(width, DeckThickness, length), Surface.Floor(material, color));

        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * (width / 2f - RailSize / 2f);
            if (sides.Has(side))
            {
                AddRailing(parts, frame, rail, new Vec3(x, 0f, length / 2f), new Vec3(RailSize, 0f, length));
                var posts = (int)MathF.Ceiling(length / PostSpacing);
                for (var i = 0; i <= posts; i++)
                    parts.Box("post", frame, new Vec3(x, TopRail / 2f, i * length / posts), new Vec3(RailSize, TopRail, RailSize), rail, PartOptions.Visual);
            }
            if (supports)
            {
                var legs = (int)MathF.Ceiling(length / LegSpacing);
                var legHeight = from.Y - DeckThickness;
                for (var i = 0; i <= legs; i++)
                    parts.Cylinder("leg", frame.Point(side * (width / 2f - LegRadius), -DeckThickness - legHeight / 2f, i * length / legs), LegRadius, legHeight, frame.Rotation, rail.Darker(0.8f));
            }
        }

        if (atFrom) AddRailing(parts, frame, rail, new Vec3(0f, 0f, RailSize / 2f), new Vec3(width, 0f, RailSize));
        if (atTo) AddRailing(parts, frame, rail, new Vec3(0f, 0f, length - RailSize / 2f), new Vec3(width, 0f, RailSize));
    }

    /// <summary>A toe board, a mid rail and a top rail over the span at <paramref name="at"/> with horizontal extent <paramref name="span"/>.</summary>
    static void AddRailing(PieceParts parts, Frame frame, Surface rail, Vec3 at, Vec3 span)
    {
        parts.Box("toe board", frame, at with { Y = ToeBoard / 2f }, span with { Y = ToeBoard }, rail);
        parts.Box("mid rail", frame, at with { Y = MidRail }, span with { Y = RailSize }, rail);
        parts.Box("top rail", frame, at with { Y = TopRail }, span with { Y = RailSize }, rail);
    }
}
