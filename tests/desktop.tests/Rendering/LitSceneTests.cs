/*
 * Judges a screenshot of the lit demo by coarse brightness and colour comparisons instead of a
 * stored reference picture. The tests share one DemoShots fixture, which supplies the image and
 * turns the demo's scene points into pixels, so each test samples patches where a known object
 * should appear.
 */
using Nightbreach.Desktop.Demos;

namespace Nightbreach.Desktop.Tests.Rendering;

/// <summary>The real window draws the lit demo: shaded, shadowed, and the right way round.</summary>
public sealed class LitSceneTests(DemoShots shots) : IClassFixture<DemoShots>
{
    [WindowFact]
    public void LitDemo_Screenshot_IsAFullImageWithVariedContent()
    {
        var image = shots.Lit;

        Assert.Equal((DemoShots.Width, DemoShots.Height), (image.Width, image.Height));
        var values = new List<double>();
        // Every fourth pixel both ways, a sixteenth of the image, is enough for a spread.
        for (var y = 0; y < image.Height; y += 4)
            for (var x = 0; x < image.Width; x += 4)
                values.Add(image.Luminance(x, y));
        var mean = values.Average();
        var spread = Math.Sqrt(values.Average(v => (v - mean) * (v - mean)));
        Assert.True(spread > 20, $"the image is nearly flat (standard deviation {spread:0.0})");
    }

    [WindowFact]
    public void LitDemo_FloorInTheTowersShadow_IsMuchDarkerThanFloorInTheSun()
    {
        var shadowed = DemoShots.Patch(shots.Lit, shots.PixelOf(LitDemo.ShadowedFloor));
        var lit = DemoShots.Patch(shots.Lit, shots.PixelOf(LitDemo.LitFloor));

        // A ratio is compared, so overall brightness may change: with lit floor at 100, the shadow
        // must be below 70.
        Assert.True(shadowed.Luminance < 0.7 * lit.Luminance, $"shadowed floor {shadowed.Luminance:0} against lit floor {lit.Luminance:0}");
    }

    [WindowFact]
    public void LitDemo_RedBoxOnPlusX_AppearsOnTheRightAndTheBlueOneOnTheLeft()
    {
        var redPixel = shots.PixelOf(LitDemo.RedBoxFace);
        var bluePixel = shots.PixelOf(LitDemo.BlueBoxFace);
        var red = DemoShots.Patch(shots.Lit, redPixel);
        var blue = DemoShots.Patch(shots.Lit, bluePixel);

        // This tests the projection alone; the colour checks below then show that the drawn image
        // agrees with it, which a mirrored picture would not.
        Assert.True(redPixel.X > DemoShots.Width / 2 && bluePixel.X < DemoShots.Width / 2);
        Assert.True(red.R > 2 * red.B && red.R > 2 * red.G, $"expected red at {redPixel}, saw {red}");
        Assert.True(blue.B > 2 * blue.R, $"expected blue at {bluePixel}, saw {blue}");
    }
}
