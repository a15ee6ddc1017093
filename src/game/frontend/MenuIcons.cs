using Nightbreach.Core.UI;

namespace Nightbreach.Game.Frontend;

/// <summary>The menu's own pictures, white on transparent so an image's colour tints them. Each call makes a new sprite.</summary>
internal static class MenuIcons
{
    const int Size = 256;

    static Vec2 P(float x, float y) => new(x, y);

    /// <summary>A supply crate hanging under its parachute.</summary>
    public static Sprite SupplyCrate() => new("SupplyCrate", Size, new SpriteShape[]
    {
        // A canopy: the top half of a disc, its hem scalloped.
        new CircleShape(P(0.5f, 0.38f), 0.32f),
        new RoundedBoxShape(P(0f, 0.38f), P(1f, 1f), 0f) { cut = true },
        new CircleShape(P(0.29f, 0.4f), 0.1f) { cut = true },
        new CircleShape(P(0.5f, 0.4f), 0.1f) { cut = true },
        new CircleShape(P(0.71f, 0.4f), 0.1f) { cut = true },
        new LineShape(P(0.19f, 0.37f), P(0.38f, 0.66f), 0.016f),
        new LineShape(P(0.81f, 0.37f), P(0.62f, 0.66f), 0.016f),
        new LineShape(P(0.5f, 0.3f), P(0.5f, 0.66f), 0.016f),
        new RoundedBoxShape(P(0.34f, 0.66f), P(0.66f, 0.92f), 0.02f),
        new LineShape(P(0.36f, 0.68f), P(0.64f, 0.9f), 0.03f) { cut = true },
        new LineShape(P(0.64f, 0.68f), P(0.36f, 0.9f), 0.03f) { cut = true },
    });

    /// <summary>A sun, for day.</summary>
    public static Sprite Sun()
    {
        var shapes = new List<SpriteShape> { new CircleShape(P(0.5f, 0.5f), 0.2f) };
        for (var ray = 0; ray < 8; ray++)
        {
            var (sin, cos) = MathF.SinCos(ray * MathF.PI / 4f);
            shapes.Add(new LineShape(P(0.5f + sin * 0.3f, 0.5f - cos * 0.3f), P(0.5f + sin * 0.42f, 0.5f - cos * 0.42f), 0.06f));
        }
        return new Sprite("Sun", Size / 2, shapes);
    }

    /// <summary>A crescent moon, for night.</summary>
    public static Sprite Moon() => new("Moon", Size / 2, new SpriteShape[]
    {
        new CircleShape(P(0.5f, 0.5f), 0.36f),
        new CircleShape(P(0.66f, 0.38f), 0.3f) { cut = true },
    });

    /// <summary>A star, for a result mark.</summary>
    public static Sprite Star()
    {
        var points = new Vec2[10];
        for (var i = 0; i < points.Length; i++)
        {
            var radius = i % 2 == 0 ? 0.46f : 0.2f;
            var (sin, cos) = MathF.SinCos(i * MathF.PI / 5f);
            points[i] = P(0.5f + sin * radius, 0.53f - cos * radius);
        }
        return new Sprite("Star", Size / 2, new SpriteShape[] { new PolygonShape(points) });
    }

    /// <summary>A padlock, for items not yet bought.</summary>
    public static Sprite Padlock() => new("Padlock", Size / 2, new SpriteShape[]
    {
        new ArcShape(P(0.5f, 0.38f), 0.17f, 0.08f, 270f, 180f),
        new LineShape(P(0.33f, 0.38f), P(0.33f, 0.5f), 0.08f),
        new LineShape(P(0.67f, 0.38f), P(0.67f, 0.5f), 0.08f),
        new RoundedBoxShape(P(0.22f, 0.48f), P(0.78f, 0.88f), 0.06f),
        new CircleShape(P(0.5f, 0.65f), 0.06f) { cut = true },
    });
}
