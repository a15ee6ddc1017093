namespace Nightbreach.Core.UI;

/// <summary>A circle outline of a given thickness, centred on the radius.</summary>
/// <param name="center">The middle point.</param>
/// <param name="radius">The radius of the outline's middle.</param>
/// <param name="thickness">The outline's width.</param>
public sealed record RingShape(Vec2 center, float radius, float thickness) : SpriteShape
{
    /// <inheritdoc/>
    public override float Distance(Vec2 p) => MathF.Abs(Vec2.Distance(p, center) - radius) - thickness * 0.5f;
}
