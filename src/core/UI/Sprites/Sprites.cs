namespace Nightbreach.Core.UI;

/// <summary>The basic procedural sprites: panels, discs, rings, a crosshair, arrows and a check mark. Each call makes a new sprite.</summary>
public static class Sprites
{
    static readonly Vec2 Middle = new(0.5f);

    /// <summary>A white rounded rectangle for buttons and panels, meant for <see cref="ImageType.Sliced"/> images so the corners stay round at any size.</summary>
    /// <param name="size">The raster's size in pixels.</param>
    /// <param name="cornerPixels">The corner radius in raster pixels.</param>
    public static Sprite RoundedRect(int size = 64, float cornerPixels = 16f)
    {
        var edge = 1f / size;
        var border = cornerPixels + 2f;
        return new Sprite("RoundedRect", size,
            new SpriteShape[] { new RoundedBoxShape(new Vec2(edge), new Vec2(1f - edge), cornerPixels / size) },
            new System.Numerics.Vector4(border, border, border, border));
    }

    /// <summary>The outline of a rounded rectangle, <paramref name="thicknessPixels"/> wide, for sliced images (a focus frame).</summary>
    public static Sprite RoundedFrame(int size = 64, float cornerPixels = 20f, float thicknessPixels = 6f)
    {
        var edge = 1f / size;
        var inset = edge + thicknessPixels / size;
        var border = cornerPixels + 2f;
        return new Sprite("RoundedFrame", size,
            new SpriteShape[]
            {
                new RoundedBoxShape(new Vec2(edge), new Vec2(1f - edge), cornerPixels / size),
                new RoundedBoxShape(new Vec2(inset), new Vec2(1f - inset), (cornerPixels - thicknessPixels) / size) { cut = true },
            },
            new System.Numerics.Vector4(border, border, border, border));
    }

    /// <summary>A white disc filling the square.</summary>
    public static Sprite Circle(int size = 128) =>
        new("Circle", size, new SpriteShape[] { new CircleShape(Middle, 0.5f - 1.5f / size) });

    /// <summary>A white ring; <paramref name="thickness"/> is a fraction of the width.</summary>
    public static Sprite Ring(int size = 128, float thickness = 0.06f) =>
        new("Ring", size, new SpriteShape[] { new RingShape(Middle, 0.5f - thickness * 0.5f - 1.5f / size, thickness) });

    /// <summary>Four strokes around a gap, with a centre dot.</summary>
    public static Sprite Crosshair(int size = 64)
    {
        const float gap = 0.16f, reach = 0.46f, stroke = 0.07f;
        return new Sprite("Crosshair", size, new SpriteShape[]
        {
            new LineShape(new Vec2(0.5f, 0.5f - reach), new Vec2(0.5f, 0.5f - gap), stroke),
            new LineShape(new Vec2(0.5f, 0.5f + gap), new Vec2(0.5f, 0.5f + reach), stroke),
            new LineShape(new Vec2(0.5f - reach, 0.5f), new Vec2(0.5f - gap, 0.5f), stroke),
            new LineShape(new Vec2(0.5f + gap, 0.5f), new Vec2(0.5f + reach, 0.5f), stroke),
            new CircleShape(Middle, stroke * 0.6f),
        });
    }

    /// <summary>A solid arrow; <paramref name="degrees"/> turns it clockwise from pointing up.</summary>
    public static Sprite Arrow(float degrees = 0f, int size = 128)
    {
        var head = new[] { new Vec2(0.5f, 0.1f), new Vec2(0.85f, 0.5f), new Vec2(0.15f, 0.5f) };
        var shaft = new LineShape(Turn(new Vec2(0.5f, 0.45f), degrees), Turn(new Vec2(0.5f, 0.88f), degrees), 0.2f);
        return new Sprite("Arrow", size, new SpriteShape[] { new PolygonShape(head.Select(p => Turn(p, degrees)).ToArray()), shaft });
    }

    /// <summary>A tick for toggles.</summary>
    public static Sprite Checkmark(int size = 64) => new("Checkmark", size, new SpriteShape[]
    {
        new LineShape(new Vec2(0.18f, 0.52f), new Vec2(0.42f, 0.76f), 0.14f),
        new LineShape(new Vec2(0.42f, 0.76f), new Vec2(0.84f, 0.26f), 0.14f),
    });

    /// <summary><paramref name="point"/> turned clockwise by <paramref name="degrees"/> about the square's middle.</summary>
    internal static Vec2 Turn(Vec2 point, float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(radians);
        var d = point - Middle;
        // y points down, so this turn is clockwise on screen.
        return Middle + new Vec2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
    }
}
