namespace Nightbreach.Core.UI;

/// <summary>An axis-aligned rectangle: its lower-left corner and its size, in the units of the space it lives in.</summary>
/// <param name="x">The left edge.</param>
/// <param name="y">The bottom edge (interface space has y up).</param>
/// <param name="width">The width; never negative for a rectangle the layout makes.</param>
/// <param name="height">The height.</param>
public readonly record struct Rect(float x, float y, float width, float height)
{
    /// <summary>The left edge.</summary>
    public float xMin => x;

    /// <summary>The bottom edge.</summary>
    public float yMin => y;

    /// <summary>The right edge.</summary>
    public float xMax => x + width;

    /// <summary>The top edge.</summary>
    public float yMax => y + height;

    /// <summary>The lower-left corner.</summary>
    public Vec2 min => new(x, y);

    /// <summary>The upper-right corner.</summary>
    public Vec2 max => new(x + width, y + height);

    /// <summary>The width and height.</summary>
    public Vec2 size => new(width, height);

    /// <summary>The middle point.</summary>
    public Vec2 center => new(x + width * 0.5f, y + height * 0.5f);

    /// <summary>The rectangle spanning two corners given in any order.</summary>
    public static Rect MinMax(Vec2 a, Vec2 b)
    {
        var lo = Vec2.Min(a, b);
        var hi = Vec2.Max(a, b);
        return new Rect(lo.X, lo.Y, hi.X - lo.X, hi.Y - lo.Y);
    }

    /// <summary>True when <paramref name="point"/> lies inside or on the edge.</summary>
    public bool Contains(Vec2 point) => point.X >= x && point.X <= x + width && point.Y >= y && point.Y <= y + height;
}
