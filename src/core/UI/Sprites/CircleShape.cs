namespace Nightbreach.Core.UI;

/// <summary>A filled disc.</summary>
/// <param name="center">The middle point.</param>
/// <param name="radius">The radius.</param>
public sealed record CircleShape(Vec2 center, float radius) : SpriteShape
{
    /// <inheritdoc/>
    public override float Distance(Vec2 p) => Vec2.Distance(p, center) - radius;
}
