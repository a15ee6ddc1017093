namespace Nightbreach.Core.Maths;

/// <summary>A colour of four float channels, each nominally in 0..1.</summary>
/// <param name="r">The red channel.</param>
/// <param name="g">The green channel.</param>
/// <param name="b">The blue channel.</param>
/// <param name="a">The alpha channel; 0 is fully transparent, 1 fully opaque.</param>
public readonly record struct Rgba(float r, float g, float b, float a)
{
    /// <summary>Opaque white.</summary>
    public static Rgba White => new(1f, 1f, 1f, 1f);

    /// <summary>Opaque black.</summary>
    public static Rgba Black => new(0f, 0f, 0f, 1f);

    /// <summary>Fully transparent black.</summary>
    public static Rgba Clear => new(0f, 0f, 0f, 0f);

    /// <summary>Makes a colour from 8-bit channels, 255 mapping to 1.</summary>
    /// <param name="r">The red channel.</param>
    /// <param name="g">The green channel.</param>
    /// <param name="b">The blue channel.</param>
    /// <param name="a">The alpha channel.</param>
    /// <returns>The colour with each channel divided by 255.</returns>
    public static Rgba FromBytes(byte r, byte g, byte b, byte a) =>
        new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>
    /// Converts to 8-bit channels: each channel clamped to 0..1, scaled by 255 and rounded to
    /// nearest with halves to even, so FromBytes followed by ToBytes gives back the same bytes.
    /// </summary>
    /// <returns>The red, green, blue and alpha bytes.</returns>
    public (byte R, byte G, byte B, byte A) ToBytes() => (ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    /// <summary>Returns this colour with its alpha replaced.</summary>
    /// <param name="a">The new alpha channel.</param>
    /// <returns>The same red, green and blue with the given alpha.</returns>
    public Rgba WithAlpha(float a) => this with { a = a };

    /// <summary>Blends two colours channel by channel.</summary>
    /// <param name="a">The colour at <paramref name="t"/> = 0.</param>
    /// <param name="b">The colour at <paramref name="t"/> = 1.</param>
    /// <param name="t">The blend factor, clamped to 0..1 so a fade never overshoots.</param>
    /// <returns>The blended colour.</returns>
    public static Rgba Lerp(Rgba a, Rgba b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new(
            a.r + (b.r - a.r) * t,
            a.g + (b.g - a.g) * t,
            a.b + (b.b - a.b) * t,
            a.a + (b.a - a.a) * t);
    }

    private static byte ToByte(float channel) =>
        (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f, MidpointRounding.ToEven);
}
