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

    /// <summary>A heart, for the health readout.</summary>
    public static Sprite Heart() => new("Heart", 64,
    [
        new CircleShape(new Vec2(0.32f, 0.36f), 0.2f),
        new CircleShape(new Vec2(0.68f, 0.36f), 0.2f),
        new PolygonShape([new Vec2(0.13f, 0.42f), new Vec2(0.87f, 0.42f), new Vec2(0.5f, 0.88f)]),
    ]);
}
