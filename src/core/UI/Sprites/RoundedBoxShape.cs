namespace Nightbreach.Core.UI;

/// <summary>A filled rectangle with rounded corners.</summary>
/// <param name="min">The top-left corner.</param>
/// <param name="max">The bottom-right corner.</param>
/// <param name="cornerRadius">The corner radius (0 for square corners).</param>
public sealed record RoundedBoxShape(Vec2 min, Vec2 max, float cornerRadius) : SpriteShape
{
    /// <inheritdoc/>
    public override float Distance(Vec2 p)
    {
        var half = (max - min) * 0.5f;
        var radius = MathF.Min(cornerRadius, MathF.Min(half.X, half.Y));
        var q = Vec2.Abs(p - (min + max) * 0.5f) - half + new Vec2(radius);
        return Vec2.Max(q, Vec2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }
}
