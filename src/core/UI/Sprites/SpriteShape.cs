using Nightbreach.Core.Maths;

namespace Nightbreach.Core.UI;

/// <summary>
/// One filled shape of a procedural sprite, described in the sprite's unit square: (0,0) is the
/// top-left corner, (1,1) the bottom-right, like a drawing on paper.
/// </summary>
/// <remarks>Shapes paint in list order over the ones before them; a <see cref="cut"/> shape erases instead.</remarks>
public abstract record SpriteShape
{
    /// <summary>The paint colour; white lets an image's colour tint it.</summary>
    public Rgba color { get; init; } = Rgba.White;

    /// <summary>When set, the shape erases what the shapes before it painted (holes, gaps).</summary>
    public bool cut { get; init; }

    /// <summary>The distance from <paramref name="p"/> to the shape's edge, negative inside, in unit-square units.</summary>
    public abstract float Distance(Vec2 p);
}
