using Nightbreach.Core.Maths;

namespace Nightbreach.Core.Rendering;

/// <summary>A colour of four 8-bit channels, as the post-processing overlay stores it.</summary>
/// <param name="r">The red channel.</param>
/// <param name="g">The green channel.</param>
/// <param name="b">The blue channel.</param>
/// <param name="a">The alpha channel; 0 is fully transparent, 255 fully opaque.</param>
public readonly record struct Color32(byte r, byte g, byte b, byte a)
{
    /// <summary>Widens to float channels, each byte divided by 255.</summary>
    /// <param name="c">The 8-bit colour.</param>
    public static implicit operator Rgba(Color32 c) => Rgba.FromBytes(c.r, c.g, c.b, c.a);

    /// <summary>Narrows to bytes: each channel clamped to 0..1, times 255, rounded to nearest with halves to even.</summary>
    /// <param name="c">The float colour.</param>
    public static implicit operator Color32(Rgba c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Color32(r, g, b, a);
    }
}
