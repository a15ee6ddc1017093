namespace Nightbreach.Core.UI;

/// <summary>
/// A picture made in code: a list of shapes in a unit square, rasterised once (on first use) into
/// a square of <see cref="size"/> pixels, or pixels painted by the game itself (<see cref="FromPixels"/>).
/// Immutable; the window backend uploads it once as a texture.
/// </summary>
public sealed class Sprite
{
    byte[]? pixels;

    /// <summary>A sprite called <paramref name="name"/> of <paramref name="size"/> × <paramref name="size"/> pixels drawn from <paramref name="shapes"/>.</summary>
    /// <param name="name">The name shown in logs and tests.</param>
    /// <param name="size">The raster's width and height in pixels, 1 to 2048.</param>
    /// <param name="shapes">The shapes, painted in order.</param>
    /// <param name="border">
    /// For sliced images: the widths in pixels of the left, bottom, right and top edges that keep
    /// their size when the sprite stretches. Zero for sprites that simply stretch.
    /// </param>
    public Sprite(string name, int size, IReadOnlyList<SpriteShape> shapes, System.Numerics.Vector4 border = default)
    {
        if (size is < 1 or > 2048) throw new ArgumentOutOfRangeException(nameof(size), size, $"Sprite '{name}' must be 1 to 2048 pixels.");
        this.name = name;
        this.size = size;
        this.shapes = shapes;
        this.border = border;
    }

    /// <summary>A sprite of the given raster: <paramref name="size"/>² pixels of red, green, blue, alpha bytes, rows from the top, straight alpha (copied).</summary>
    /// <exception cref="ArgumentException">The raster is not <paramref name="size"/>² × 4 bytes.</exception>
    public static Sprite FromPixels(string name, int size, ReadOnlySpan<byte> raster)
    {
        var sprite = new Sprite(name, size, Array.Empty<SpriteShape>());
        if (raster.Length != size * size * 4) throw new ArgumentException($"Sprite '{name}' needs {size * size * 4} bytes for {size} × {size} pixels, not {raster.Length}.", nameof(raster));
        sprite.pixels = raster.ToArray();
        return sprite;
    }

    /// <summary>The sprite's name.</summary>
    public string name { get; }

    /// <summary>Width and height of the raster in pixels.</summary>
    public int size { get; }

    /// <summary>The shapes it is drawn from.</summary>
    public IReadOnlyList<SpriteShape> shapes { get; }

    /// <summary>Left, bottom, right and top border widths in pixels for nine-piece stretching.</summary>
    public System.Numerics.Vector4 border { get; }

    /// <summary>The raster: <see cref="size"/>² pixels of red, green, blue, alpha bytes, rows from the top, straight alpha.</summary>
    public ReadOnlySpan<byte> GetPixels() => pixels ??= SpriteRasterizer.Rasterize(this);

    /// <inheritdoc/>
    public override string ToString() => name;
}
