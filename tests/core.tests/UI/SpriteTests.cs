/*
 * Checks sprite rasters by reading the alpha of chosen pixels through Alpha, for built-in shapes,
 * a raw raster and a shape list with a hole.
 */
using Nightbreach.Core.UI;

namespace Nightbreach.Core.Tests.UI;

public sealed class SpriteTests
{
    [Fact]
    public void Circle_Rasterised_IsOpaqueInsideClearOutsideAndSmoothAtTheEdge()
    {
        var pixels = Sprites.Circle(64).GetPixels();

        Assert.Equal(255, Alpha(pixels, 64, 32, 32));
        Assert.Equal(0, Alpha(pixels, 64, 1, 1));
        var softEdge = false;
        // Walks from the left border to the middle, crossing the rim once; one partly transparent
        // pixel is enough.
        for (var x = 0; x < 32; x++) softEdge |= Alpha(pixels, 64, x, 32) is > 20 and < 235;
        Assert.True(softEdge);
    }

    [Fact]
    public void FromPixels_KeepsACopyOfTheRaster_AndRefusesAWrongSize()
    {
        var raster = new byte[2 * 2 * 4];
        // Byte 15 is the alpha of pixel 3, at (1, 1). Clearing it after the sprite is made shows
        // whether the sprite shares the array.
        raster[4 * 3 + 3] = 200;
        var sprite = Sprite.FromPixels("Plan", 2, raster);
        raster[4 * 3 + 3] = 0;

        Assert.Equal(200, Alpha(sprite.GetPixels(), 2, 1, 1));
        // Size 3 needs 3 × 3 × 4 = 36 bytes, but the raster has 16.
        Assert.Throws<ArgumentException>(() => Sprite.FromPixels("Plan", 3, raster));
    }

    [Fact]
    public void CutShape_ErasesWhatWasPaintedBeforeIt()
    {
        var ring = new Sprite("Hole", 32, new SpriteShape[]
        {
            new CircleShape(new Vec2(0.5f), 0.5f),
            new CircleShape(new Vec2(0.5f), 0.25f) { cut = true },
        });

        var pixels = ring.GetPixels();

        // The hole's radius is 8 pixels of 32, so the centre is cut, while row 3 lies about 13
        // pixels out, still inside the outer radius of 16.
        Assert.Equal(0, Alpha(pixels, 32, 16, 16));
        Assert.Equal(255, Alpha(pixels, 32, 16, 3));
    }

    [Fact]
    public void Arrow_TurnedClockwise_PointsThatWay()
    {
        var right = Sprites.Arrow(90f, 64).GetPixels();

        Assert.True(Alpha(right, 64, 56, 32) > 128);
        Assert.Equal(0, Alpha(right, 64, 8, 20));
    }

    static byte Alpha(ReadOnlySpan<byte> pixels, int size, int x, int y) => pixels[(y * size + x) * 4 + 3];
}
