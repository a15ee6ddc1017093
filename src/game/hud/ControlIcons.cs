/*
 * Each icon is built from a list of simple shapes that Make turns into a named sprite of one
 * common size. Positions, radii and line widths are fractions of the icon, written with P for
 * points. Nothing is cached, so a caller that needs an icon repeatedly should keep the sprite it
 * got.
 */
using Nightbreach.Core.UI;

namespace Nightbreach.Game.Hud;

/// <summary>The icons of the on-screen controls' actions, white on transparent so an image's colour tints them. Each call makes a new sprite.</summary>
public static class ControlIcons
{
    /// <summary>
    /// Shapes are given as fractions of this size, so changing it keeps their proportions: a radius
    /// of 0.1 comes to 12.8 at 128.
    /// </summary>
    const int Size = 128;

    /// <summary>
    /// Order matters where a shape is marked cut, as it takes away from those before it: the
    /// goggles fill a box, cut two holes of radius 0.1, then set discs of 0.05 inside them.
    /// </summary>
    static Sprite Make(string name, params SpriteShape[] shapes) => new(name, Size, shapes);

    static Vec2 P(float x, float y) => new(x, y);

    /// <summary>Night-vision goggles.</summary>
    public static Sprite NightVision() => Make("NightVision",
        new RoundedBoxShape(P(0.12f, 0.36f), P(0.88f, 0.66f), 0.12f),
        new CircleShape(P(0.32f, 0.51f), 0.1f) { cut = true },
        new CircleShape(P(0.68f, 0.51f), 0.1f) { cut = true },
        new CircleShape(P(0.32f, 0.51f), 0.05f),
        new CircleShape(P(0.68f, 0.51f), 0.05f),
        new LineShape(P(0.5f, 0.36f), P(0.5f, 0.2f), 0.07f));

    /// <summary>A circular arrow (reload).</summary>
    public static Sprite Reload() => Make("Reload",
        new ArcShape(P(0.5f, 0.5f), 0.32f, 0.09f, 40f, 290f),
        new PolygonShape(new[] { P(0.62f, 0.06f), P(0.82f, 0.3f), P(0.52f, 0.34f) }));

    /// <summary>A cartridge (fire).</summary>
    public static Sprite Bullet() => Make("Bullet",
        new RoundedBoxShape(P(0.38f, 0.38f), P(0.62f, 0.9f), 0.03f),
        new CircleShape(P(0.5f, 0.34f), 0.12f),
        new PolygonShape(new[] { P(0.38f, 0.34f), P(0.5f, 0.1f), P(0.62f, 0.34f) }),
        new LineShape(P(0.36f, 0.42f), P(0.64f, 0.42f), 0.03f) { cut = true });

    /// <summary>A grappling hook (rappel).</summary>
    public static Sprite Hook() => Make("Hook",
        new LineShape(P(0.5f, 0.1f), P(0.5f, 0.7f), 0.07f),
        new RingShape(P(0.5f, 0.1f), 0.06f, 0.04f),
        new ArcShape(P(0.5f, 0.62f), 0.24f, 0.07f, 95f, 170f),
        new PolygonShape(new[] { P(0.2f, 0.46f), P(0.26f, 0.66f), P(0.32f, 0.56f) }),
        new PolygonShape(new[] { P(0.8f, 0.46f), P(0.74f, 0.66f), P(0.68f, 0.56f) }));

    /// <summary>Two bars (pause).</summary>
    public static Sprite Pause() => Make("Pause",
        new RoundedBoxShape(P(0.26f, 0.2f), P(0.43f, 0.8f), 0.03f),
        new RoundedBoxShape(P(0.57f, 0.2f), P(0.74f, 0.8f), 0.03f));
}
