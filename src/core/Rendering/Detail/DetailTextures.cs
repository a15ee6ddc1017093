namespace Nightbreach.Core.Rendering;

/// <summary>
/// The detail textures of every <see cref="SurfaceDetail"/>, made in code once per process: square RGBA
/// tiles of <see cref="Size"/> texels covering <see cref="TileMetres"/> of surface, one layer per detail.
/// Colour is a shade that multiplies the surface's colour (128 leaves it as it is, so the colours the maps
/// give stay their average), alpha the same for its shine. Each pattern mixes marks a metre across with
/// grain of a few millimetres, so a wall reads at a distance and up close; the renderer's mipmaps keep
/// the grain from shimmering far off.
/// </summary>
public static class DetailTextures
{
    /// <summary>Texels along each side of a layer.</summary>
    public const int Size = 256;

    /// <summary>Metres of surface one tile covers.</summary>
    public const float TileMetres = 2f;

    static readonly Lazy<byte[]> pixels = new(Build);

    /// <summary>The number of layers, one per <see cref="SurfaceDetail"/>.</summary>
    public static int LayerCount { get; } = Enum.GetValues<SurfaceDetail>().Length;

    /// <summary>Every layer's texels, layer after layer, row after row, 4 bytes (shade ×3, shine) each.</summary>
    public static ReadOnlySpan<byte> Pixels => pixels.Value;

    static byte[] Build()
    {
        var data = new byte[LayerCount * Size * Size * 4];
        for (var layer = 0; layer < LayerCount; layer++)
        {
            var detail = (SurfaceDetail)layer;
            for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                var (shade, shine) = DetailPatterns.At(detail, (x + 0.5f) / Size, (y + 0.5f) / Size);
                var i = ((layer * Size + y) * Size + x) * 4;
                var s = Byte(shade);
                data[i] = s;
                data[i + 1] = s;
                data[i + 2] = s;
                data[i + 3] = Byte(shine);
            }
        }
        return data;
    }

    // A factor of 1 is 128; the byte's range holds factors up to almost 2.
    static byte Byte(float factor) => (byte)Math.Clamp((int)MathF.Round(factor * 128f), 0, 255);
}
