using Nightbreach.Core.UI;

namespace Nightbreach.Game.Hud;

/// <summary>
/// A soft frame round the edge of the square: clear inside <paramref name="inner"/> (a distance from the
/// middle in unit-square units), full at <paramref name="outer"/> and beyond. The distance it reports
/// is scaled by the raster's pixel size so that the rasteriser's edge coverage becomes the fade itself.
/// </summary>
/// <param name="inner">Where the fade begins.</param>
/// <param name="outer">Where it is full.</param>
/// <param name="pixel">One raster pixel in unit-square units (1 / the sprite's size).</param>
public sealed record RadialFadeShape(float inner, float outer, float pixel) : SpriteShape
{
    /// <inheritdoc/>
    public override float Distance(Vec2 p)
    {
        var d = Vec2.Distance(p, new Vec2(0.5f));
        var coverage = Math.Clamp((d - inner) / (outer - inner), 0f, 1f);
        // The rasteriser covers a pixel by 0.5 - distance / pixel.
        return (0.5f - coverage * coverage) * pixel;
    }
}
