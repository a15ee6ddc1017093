using Nightbreach.Core.UI;
using Nightbreach.Game.Maps;

namespace Nightbreach.Game.Frontend;

/// <summary>
/// Draws a map's picture for the menu: its plan seen from above, each solid in its own colour, lighter
/// the higher it stands, outlined, with the insertion point marked. Painted at twice the size and
/// shrunk, so the edges come out smooth.
/// </summary>
internal static class MapPlan
{
    public const int Size = 256;
    const int Oversample = 2;
    const float PaddingShare = 0.04f;
    const float MarkerMetres = 1.6f;

    static readonly Rgba Ground = new(0.07f, 0.085f, 0.1f, 1f);
    static readonly Rgba Insertion = new(0.35f, 0.9f, 0.45f, 1f);
    static readonly Rgba Warning = new(1f, 0.72f, 0.45f, 1f);

    public static Sprite Draw(MapData map, MapCut cut)
    {
        var canvas = new PlanCanvas(Size * Oversample, cut, PaddingShare, Ground);
        foreach (var solid in cut.Solids)
        {
            var height = Math.Clamp((solid.Top - cut.Floor + 0.5f) / (MapCut.CutMetres + 0.5f), 0f, 1f);
            var light = 0.6f + 0.55f * height;
            var color = solid.Solid.Color;
            var shaded = new Rgba(color.r * light, color.g * light, color.b * light, Math.Clamp(color.a, 0.35f, 1f));
            if (solid.Solid.Shape == SolidShape.Cylinder && Upright(solid)) canvas.FillCircle(new Vec2(solid.Center.X, solid.Center.Z), solid.Size.X / 2f, shaded);
            else canvas.FillConvex(Footprint(solid), shaded);
        }
        var start = map.PlayerStart.Position;
        canvas.FillCircle(new Vec2(start.X, start.Z), MarkerMetres, Insertion);
        return Sprite.FromPixels("Plan " + map.Name, Size, canvas.Shrink(Oversample));
    }

    /// <summary>The picture of a map whose file could not be used: a warning sign on the plan's ground.</summary>
    public static Sprite Unavailable() => new("Plan unavailable", Size, new SpriteShape[]
    {
        new RoundedBoxShape(Vec2.Zero, Vec2.One, 0f) { color = Ground },
        new PolygonShape([new Vec2(0.5f, 0.26f), new Vec2(0.76f, 0.72f), new Vec2(0.24f, 0.72f)]) { color = Warning },
        new LineShape(new Vec2(0.5f, 0.4f), new Vec2(0.5f, 0.56f), 0.045f) { color = Ground },
        new CircleShape(new Vec2(0.5f, 0.64f), 0.028f) { color = Ground },
    });

    static bool Upright(CutSolid solid) => Vec3.Transform(Vec3.UnitY, solid.Solid.Rotation).Y > 0.999f;

    // The outline of the solid seen from above: its eight corners dropped onto the ground, wrapped.
    static List<Vec2> Footprint(CutSolid solid)
    {
        var half = solid.Size / 2f;
        var corners = new List<Vec2>(8);
        for (var i = 0; i < 8; i++)
        {
            var local = new Vec3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            var world = solid.Center + Vec3.Transform(local, solid.Solid.Rotation);
            corners.Add(new Vec2(world.X, world.Z));
        }
        return ConvexHull(corners);
    }

    // Andrew's monotone chain; the hull runs anticlockwise in x-z.
    static List<Vec2> ConvexHull(List<Vec2> points)
    {
        points.Sort(static (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        var hull = new List<Vec2>(points.Count + 1);
        for (var pass = 0; pass < 2; pass++)
        {
            var start = hull.Count;
            for (var i = 0; i < points.Count; i++)
            {
                var p = points[pass == 0 ? i : points.Count - 1 - i];
                while (hull.Count >= start + 2 && Cross(hull[^2], hull[^1], p) <= 0f) hull.RemoveAt(hull.Count - 1);
                hull.Add(p);
            }
            hull.RemoveAt(hull.Count - 1);
        }
        return hull;
    }

    static float Cross(Vec2 o, Vec2 a, Vec2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
}
