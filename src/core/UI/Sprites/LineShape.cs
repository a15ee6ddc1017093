namespace Nightbreach.Core.UI;

/// <summary>A straight stroke with round ends.</summary>
/// <param name="a">One end.</param>
/// <param name="b">The other end.</param>
/// <param name="thickness">The stroke's width.</param>
public sealed record LineShape(Vec2 a, Vec2 b, float thickness) : SpriteShape
{
    /// <inheritdoc/>
    public override float Distance(Vec2 p)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        var t = lengthSquared <= 0f ? 0f : Math.Clamp(Vec2.Dot(p - a, ab) / lengthSquared, 0f, 1f);
        return Vec2.Distance(p, a + ab * t) - thickness * 0.5f;
    }
}
