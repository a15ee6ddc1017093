using Nightbreach.Core.Maths;
using Nightbreach.Game.Data;
using Nightbreach.Game.Maps.Reading;

namespace Nightbreach.Game.Maps.Builders;

/// <summary>
/// One opening of a wall, read from its "openings" list.
/// Keys: kind, at (the distance along the wall from "from" to the opening's centre), width, height,
/// sill (the height of its foot above the wall's, default 0; 0.9 for windows), then by kind:
/// doorway (an open, framed doorway): frameColor;
/// door (a shut door in its frame): frameColor, material (the door, default wood), color;
/// window (a framed pane): frameColor, breakable, glassColor, id (see <see cref="Pane"/>);
/// gap (a plain hole);
/// breach (a marked section that breach charges break): id (required), color (default the wall's, darker).
/// </summary>
internal sealed class WallOpening
{
    const float DefaultWindowSill = 0.9f;
    const float DoorThickness = 0.06f;
    const float DoorClearance = 0.01f;
    const float MinSpacing = 0.01f;

    enum Kind { Doorway, Door, Window, Gap, Breach }

    static readonly IReadOnlyList<(string Name, Kind Value)> kinds =
        [("doorway", Kind.Doorway), ("door", Kind.Door), ("window", Kind.Window), ("gap", Kind.Gap), ("breach", Kind.Breach)];

    Kind kind;
    DataNode atNode = null!;
    Surface trim;
    Surface filling;
    Pane pane;
    string? id;

    public float At { get; private init; }
    public float Width { get; private init; }
    public float Height { get; private init; }
    public float Sill { get; private init; }
    public float Start => At - Width / 2f;
    public float End => At + Width / 2f;

    /// <summary>Reads the list, checks every opening fits the wall and none overlap; returns them in order along the wall.</summary>
    public static IReadOnlyList<WallOpening> ReadAll(DataNode? list, float wallLength, float wallHeight, Surface wall, BuildContext context)
    {
        if (list is null) return [];
        var read = list.Array("openings", 0, MapLimits.MaxOpenings).Select(item => Read(item, wallLength, wallHeight, wall, context)).ToList();
        var ordered = read.Select((opening, index) => (opening, index)).OrderBy(o => o.opening.Start).ToList();
        for (var i = 1; i < ordered.Count; i++)
        {
            var (previous, previousIndex) = ordered[i - 1];
            var (current, currentIndex) = ordered[i];
            if (current.Start < previous.End + MinSpacing)
            {
                var later = previousIndex > currentIndex ? previous : current;
                throw later.atNode.Error($"expected the opening to stay clear of {list.Path}[{Math.Min(previousIndex, currentIndex)}] along the wall");
            }
        }
        return ordered.Select(o => o.opening).ToList();
    }

    static WallOpening Read(DataNode item, float wallLength, float wallHeight, Surface wall, BuildContext context)
    {
        var entry = item.Object("an opening (an object with a \"kind\")");
        var kind = entry.Required("kind").Choice(kinds);
        var atNode = entry.Required("at");
        var at = atNode.Coordinate();
        var width = entry.Required("width").Length();
        var heightNode = entry.Required("height");
        var height = heightNode.Length();
        var sill = entry.Optional("sill")?.Rise() ?? (kind == Kind.Window ? DefaultWindowSill : 0f);
        if (at - width / 2f < 0f || at + width / 2f > wallLength)
            throw atNode.Error($"expected the opening to lie within the wall's {Invariant.Text(wallLength)} m, so from {Invariant.Text(width / 2f)} to {Invariant.Text(wallLength - width / 2f)}");
        if (sill + height > wallHeight)
            throw heightNode.Error($"expected at most {Invariant.Text(wallHeight - sill)} so the opening fits under the top of the wall");

        var opening = new WallOpening { kind = kind, atNode = atNode, At = at, Width = width, Height = height, Sill = sill };
        if (kind is Kind.Doorway or Kind.Door or Kind.Window)
            opening.trim = Surface.Wall(SurfaceMaterial.Painted, SurfaceKeys.Color(entry, "frameColor", DoorFrameBuilder.DefaultColor));
        if (kind == Kind.Door)
        {
            var (material, color) = SurfaceKeys.Look(entry, SurfaceMaterial.Wood);
            opening.filling = Surface.Wall(material, color);
        }
        if (kind == Kind.Window)
            opening.pane = Pane.Read(entry, context);
        if (kind == Kind.Breach)
        {
            opening.id = context.Id(entry.Required("id"));
            opening.filling = wall.WithColor(SurfaceKeys.Color(entry, "color", wall.Darker(0.8f).Color));
        }
        entry.Finish();
        return opening;
    }

    /// <summary>Adds what fills or trims the opening.</summary>
    public void AddFilling(PieceParts parts, Frame wallFrame, Frame openingFrame, float thickness)
    {
        switch (kind)
        {
            case Kind.Doorway:
                DoorFrameBuilder.Add(parts, openingFrame, Width, Height, thickness, trim);
                break;
            case Kind.Door:
                DoorFrameBuilder.Add(parts, openingFrame, Width, Height, thickness, trim);
                parts.Box("door", openingFrame, new Vec3(0f, Height / 2f, 0f), new Vec3(Width - 2f * DoorClearance, Height - DoorClearance, DoorThickness), filling);
                break;
            case Kind.Window:
                WindowBuilder.Add(parts, openingFrame, Width, Height, thickness, trim, pane);
                break;
            case Kind.Breach:
                parts.Box("breach", wallFrame, new Vec3(0f, Sill + Height / 2f, At), new Vec3(thickness, Height, Width), filling, new PartOptions(Breakable: BreakableKind.Solid, Id: id));
                break;
        }
    }
}
