using Nightbreach.Core.UI;

namespace Nightbreach.Game.Hud;

/// <summary>The mission HUD's own pictures, white so each image's colour tints them.</summary>
internal static class HudSprites
{
    const int VignetteSize = 256;

    /// <summary>A frame that darkens towards the edges of the screen.</summary>
    public static Sprite Vignette(float inner = 0.32f, float outer = 0.72f) =>
        new("Vignette", VignetteSize, [new RadialFadeShape(inner, outer, 1f / VignetteSize)]);

    /// <summary>Four short diagonal strokes round the middle: a hit.</summary>
    public static Sprite HitMarker() => new("HitMarker", 64,
    [
        new LineShape(new Vec2(0.12f, 0.12f), new Vec2(0.36f, 0.36f), 0.07f),
        new LineShape(new Vec2(0.88f, 0.12f), new Vec2(0.64f, 0.36f), 0.07f),
        new LineShape(new Vec2(0.12f, 0.88f), new Vec2(0.36f, 0.64f), 0.07f),
        new LineShape(new Vec2(0.88f, 0.88f), new Vec2(0.64f, 0.64f), 0.07f),
    ]);

    /// <summary>
    /// One of <paramref name="count"/> arcs of a ring round the middle, the one centred on the bearing
    /// <paramref name="sector"/> × 360° / <paramref name="count"/> clockwise from the top, a little wider
    /// than its share so neighbours meet.
    /// </summary>
    public static Sprite DamageArc(int sector, int count)
    {
        var share = 360f / count;
        return new($"DamageArc{sector}", 256, [new ArcShape(new Vec2(0.5f), 0.43f, 0.045f, sector * share - share * 0.6f, share * 1.2f)]);
    }

    /// <summary>A heart, for the health readout.</summary>
    public static Sprite Heart() => new("Heart", 64,
    [
        new CircleShape(new Vec2(0.32f, 0.36f), 0.2f),
        new CircleShape(new Vec2(0.68f, 0.36f), 0.2f),
        new PolygonShape([new Vec2(0.13f, 0.42f), new Vec2(0.87f, 0.42f), new Vec2(0.5f, 0.88f)]),
    ]);
}
