/*
 * Checks the surface detail tiles, both as bytes in DetailTextures.Pixels and as the function
 * DetailPatterns.At. A tile must average near the middle of the byte range, agree at opposite
 * edges so that it can repeat, and vary visibly without being harsh. Shade fetches single bytes
 * for the average and the contrast.
 */
using Nightbreach.Core.Rendering;

namespace Nightbreach.Core.Tests.Rendering;

public class DetailTextureTests
{
    /// <summary>
    /// Taken from the enum, so a newly added surface is tested without a change here.
    /// </summary>
    public static TheoryData<SurfaceDetail> EveryDetail() => new(Enum.GetValues<SurfaceDetail>());

    /// <summary>
    /// The tiles lie one below another in a single array, row by row with four bytes a pixel, and
    /// this reads the first of the four. Detail value 1 thus starts at byte Size * Size * 4.
    /// </summary>
    static byte Shade(SurfaceDetail detail, int x, int y) =>
        DetailTextures.Pixels[(((int)detail * DetailTextures.Size + y) * DetailTextures.Size + x) * 4];

    [Theory]
    [MemberData(nameof(EveryDetail))]
    public void DetailTexture_OnAverage_KeepsTheSurfacesOwnColour(SurfaceDetail detail)
    {
        var sum = 0L;
        for (var y = 0; y < DetailTextures.Size; y++)
        for (var x = 0; x < DetailTextures.Size; x++)
            sum += Shade(detail, x, y);

        // Far off the mipmaps average the tile: the map's colour must still be what the player sees.
        Assert.InRange(sum / (double)(DetailTextures.Size * DetailTextures.Size), 118.0, 138.0);
    }

    [Theory]
    [MemberData(nameof(EveryDetail))]
    public void DetailPattern_AtOppositeEdges_IsTheSame_SoTheTileRepeatsWithoutASeam(SurfaceDetail detail)
    {
        for (var i = 0; i <= 64; i++)
        {
            // 65 points from 0 to 1 inclusive, so the corners are compared too.
            var along = i / 64f;
            Assert.Equal(DetailPatterns.At(detail, 0f, along), DetailPatterns.At(detail, 1f, along), Close);
            Assert.Equal(DetailPatterns.At(detail, along, 0f), DetailPatterns.At(detail, along, 1f), Close);
        }
    }

    /// <summary>
    /// The hash is constant because values that count as equal must share one, and nearly equal
    /// floats would not.
    /// </summary>
    static readonly IEqualityComparer<(float, float)> Close = EqualityComparer<(float, float)>.Create(
        (a, b) => MathF.Abs(a.Item1 - b.Item1) < 0.02f && MathF.Abs(a.Item2 - b.Item2) < 0.02f, _ => 0);

    [Fact]
    public void DetailTextures_OfDifferentSurfaces_LookDifferent()
    {
        // The standard deviation of the shades, from the mean of the squares less the square of
        // the mean. A tile half 118 and half 138 would give 10.
        static double Contrast(SurfaceDetail d)
        {
            double sum = 0, squares = 0;
            const int n = DetailTextures.Size * DetailTextures.Size;
            for (var i = 0; i < n; i++)
            {
                var s = Shade(d, i % DetailTextures.Size, i / DetailTextures.Size);
                sum += s;
                squares += s * s;
            }
            return Math.Sqrt(squares / n - sum * sum / n / n);
        }

        // None must be completely flat. Glass is left out of the limits below, so its contrast is
        // not checked.
        Assert.Equal(0.0, Contrast(SurfaceDetail.None), 3);
        foreach (var detail in Enum.GetValues<SurfaceDetail>().Where(d => d is not (SurfaceDetail.None or SurfaceDetail.Glass)))
            Assert.True(Contrast(detail) is > 3.0 and < 60.0, $"{detail}: contrast {Contrast(detail):F1}");
    }
}
