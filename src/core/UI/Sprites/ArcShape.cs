namespace Nightbreach.Core.UI;

/// <summary>A part of a ring from one angle to another, with round ends. Angles in degrees, 0 at the top, clockwise.</summary>
/// <param name="center">The middle point.</param>
/// <param name="radius">The radius of the outline's middle.</param>
/// <param name="thickness">The outline's width.</param>
/// <param name="startDegrees">Where the arc starts.</param>
/// <param name="sweepDegrees">How far it runs clockwise, 0 to 360.</param>
public sealed record ArcShape(Vec2 center, float radius, float thickness, float startDegrees, float sweepDegrees) : SpriteShape
{
    /// <inheritdoc/>
    public override float Distance(Vec2 p)
    {
        var d = p - center;
        var angle = MathF.Atan2(d.X, -d.Y) * 180f / MathF.PI;
        var along = ((angle - startDegrees) % 360f + 360f) % 360f;
        if (along <= sweepDegrees) return MathF.Abs(d.Length() - radius) - thickness * 0.5f;
        var toStart = Vec2.Distance(p, PointAt(startDegrees));
        var toEnd = Vec2.Distance(p, PointAt(startDegrees + sweepDegrees));
        return MathF.Min(toStart, toEnd) - thickness * 0.5f;
    }

    Vec2 PointAt(float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        return center + new Vec2(MathF.Sin(radians), -MathF.Cos(radians)) * radius;
    }
}
