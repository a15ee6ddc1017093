namespace Nightbreach.Core.UI;

/// <summary>A filled polygon through its corner points in order (either winding; may be concave).</summary>
/// <param name="points">The corners.</param>
public sealed record PolygonShape(IReadOnlyList<Vec2> points) : SpriteShape
{
    /// <inheritdoc/>
    public override float Distance(Vec2 p)
    {
        var count = points.Count;
        if (count < 3) return float.MaxValue;
        var best = float.MaxValue;
        var inside = false;
        for (int i = 0, j = count - 1; i < count; j = i++)
        {
            var a = points[j];
            var b = points[i];
            var ab = b - a;
            var t = Math.Clamp(Vec2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-12f), 0f, 1f);
            best = MathF.Min(best, Vec2.DistanceSquared(p, a + ab * t));
            // Even-odd crossing test along +x.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) / (b.Y - a.Y) * ab.X) inside = !inside;
        }
        var distance = MathF.Sqrt(best);
        return inside ? -distance : distance;
    }
}
