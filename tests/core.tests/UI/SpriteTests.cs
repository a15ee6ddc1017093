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
        for (var x = 0; x < 32; x++) softEdge |= Alpha(pixels, 64, x, 32) is > 20 and < 235;
        Assert.True(softEdge);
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

    public static TheoryData<string> IconNames => new()
    {
        "Grenade", "Flashbang", "Emp", "Drone", "Camera", "Breach", "Noise", "Syringe", "NightVision", "Reload", "Bullet", "Hook", "Pause",
    };

    [Theory]
    [MemberData(nameof(IconNames))]
    public void Icon_Rasterised_CoversPartOfItsSquareAndLeavesAMargin(string icon)
    {
        var sprite = (Sprite)typeof(Icons).GetMethod(icon)!.Invoke(null, null)!;
        var pixels = sprite.GetPixels();
        var size = sprite.size;

        var covered = 0;
        for (var i = 3; i < pixels.Length; i += 4) covered += pixels[i] > 127 ? 1 : 0;
        var share = covered / (float)(size * size);
        Assert.InRange(share, 0.05f, 0.75f);
        for (var x = 0; x < size; x++) Assert.True(Alpha(pixels, size, x, 0) < 128, $"{icon} touches the top edge at {x}");
    }

    static byte Alpha(ReadOnlySpan<byte> pixels, int size, int x, int y) => pixels[(y * size + x) * 4 + 3];
}
