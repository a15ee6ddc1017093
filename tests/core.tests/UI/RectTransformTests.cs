/*
 * Checks how anchors, pivots, offsets and scales turn into window rectangles, and how a written
 * world position turns back into an anchored one. A test builds a UIHarness, shapes rectangles
 * under its canvas, runs UpdateLayout and then compares world rectangles or positions. The layout
 * call has to come after the shaping and after a window resize, since the expected values are
 * those of a finished layout. Space is y up, with the origin at the lower left.
 */
using Nightbreach.Core.UI;

namespace Nightbreach.Core.Tests.UI;

public sealed class RectTransformTests
{
    /// <summary>
    /// The two size ratios are blended as powers: match 0 takes width alone and match 1 height
    /// alone. At 0.5 a 3840×1080 window has ratios 2 and 1, giving 2^0.5 = 1.4142, where a plain
    /// average would give 1.5.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0f, 960, 540, 0.5f)]
    [InlineData(1920, 1080, 1f, 1920, 540, 0.5f)]
    [InlineData(1920, 1080, 0f, 1920, 540, 1f)]
    [InlineData(1920, 1080, 0.5f, 3840, 1080, 1.41421356f)]
    [InlineData(1920, 1080, 0.5f, 2400, 1080, 1.11803399f)]
    public void CanvasScale_WindowSize_BlendsWidthAndHeightInLogSpace(float refW, float refH, float match, float w, float h, float expected)
    {
        var harness = new UIHarness();
        harness.Canvas.referenceResolution = new Vec2(refW, refH);
        harness.Canvas.matchWidthOrHeight = match;
        Assert.Equal(expected, harness.Canvas.ScaleFor(new Vec2(w, h)), 4);
    }

    // A 200×100 box pinned 20 right / 10 down from the top-right corner at local scale 1.5,
    // on a 1920×1080 canvas that matches height: the box keeps its canvas size and corner distance.
    [Theory]
    [InlineData(1920f, 1080f)]
    [InlineData(1280f, 720f)]
    [InlineData(2400f, 1080f)]
    [InlineData(800f, 600f)]
    public void WorldRect_CornerAnchoredScaledBox_FollowsWindowSize(float width, float height)
    {
        var harness = new UIHarness(width, height);
        harness.Canvas.referenceResolution = new Vec2(1920f, 1080f);
        harness.Canvas.matchWidthOrHeight = 1f;
        var box = UIFactory.CreateRect(harness.Root, "Box", new Vec2(200f, 100f));
        box.SetAnchors(Vec2.One, Vec2.One, Vec2.One);
        box.anchoredPosition = new Vec2(-20f, -10f);
        box.localScale = new Vec3(1.5f, 1.5f, 1f);

        harness.Host.UI.UpdateLayout();

        // With match at 1 only the height sets the scale, so the width moves the corner but never
        // the size. At 1280×720 s is 2/3: the box is 200×100 pixels with xMin 1280 - 13.33 - 200 =
        // 1066.67. The 20 and 10 are not multiplied by the local scale of 1.5.
        var s = height / 1080f;
        var rect = box.GetWorldRect();
        AssertClose(width - 20f * s - 300f * s, rect.xMin);
        AssertClose(height - 10f * s - 150f * s, rect.yMin);
        AssertClose(300f * s, rect.width);
        AssertClose(150f * s, rect.height);
    }

    [Theory]
    [InlineData(1280f, 720f)]
    [InlineData(640f, 900f)]
    public void WorldRect_StretchedWithOffsets_KeepsMarginsOfParent(float width, float height)
    {
        var harness = new UIHarness(width, height);
        harness.Canvas.scaleMode = CanvasScaleMode.ConstantPixelSize;
        var panel = UIFactory.CreateRect(harness.Root, "Panel", Vec2.Zero);
        // The anchors span the full width and the lower half of the canvas, so the offsets act as
        // margins from those edges. At 1280×720 the panel is 1280 - 10 - 30 = 1240 wide and 360 -
        // 20 - 40 = 300 high.
        panel.SetAnchors(Vec2.Zero, new Vec2(1f, 0.5f), new Vec2(0.5f));
        panel.offsetMin = new Vec2(10f, 20f);
        panel.offsetMax = new Vec2(-30f, -40f);
        var child = UIFactory.CreateRect(panel.transform, "Child", new Vec2(50f, 50f));
        // Anchored and pivoted at the panel's lower left corner, the child must start at (10, 20),
        // which shows that it follows its parent and not the canvas.
        child.SetAnchors(Vec2.Zero, Vec2.Zero, Vec2.Zero);

        harness.Host.UI.UpdateLayout();

        Assert.Equal(new Rect(10f, 20f, width - 40f, height / 2f - 60f), panel.GetWorldRect());
        Assert.Equal(new Rect(10f, 20f, 50f, 50f), child.GetWorldRect());
    }

    [Fact]
    public void Position_WrittenInWorld_AnchoredPositionFollowsAndSurvivesResize()
    {
        var harness = new UIHarness(1000f, 500f);
        harness.Canvas.scaleMode = CanvasScaleMode.ConstantPixelSize;
        var control = UIFactory.CreateRect(harness.Root, "Control", new Vec2(40f, 40f));
        control.SetAnchors(new Vec2(1f, 0f), new Vec2(1f, 0f), new Vec2(0.5f));
        var placeholder = UIFactory.CreateRect(harness.Root, "Placeholder", new Vec2(10f, 10f));
        placeholder.anchoredPosition = new Vec2(100f, 50f);
        harness.Host.UI.UpdateLayout();

        // The placeholder's pivot is at (500 + 100, 250 + 50) = (600, 300). Measured from the
        // control's anchor at (1000, 0), that is (-400, 300).
        control.transform.position = placeholder.transform.position;

        Assert.Equal(new Vec2(-400f, 300f), control.anchoredPosition);
        // Widening the window moves the anchor to x = 1200 while the offset stays, so the centre
        // lands at 1200 - 400 = 800.
        harness.Host.UI.ScreenSize = new Vec2(1200f, 500f);
        harness.Host.UI.UpdateLayout();
        Assert.Equal(new Vec2(-400f, 300f), control.anchoredPosition);
        Assert.Equal(new Vec2(800f, 300f), control.GetWorldRect().center);
    }

    [Fact]
    public void Position_WrittenWhileItsLayerWasHiddenSinceBeforeTheFirstLayout_HoldsOnceTheLayerShows()
    {
        var harness = new UIHarness(1000f, 500f);
        harness.Canvas.scaleMode = CanvasScaleMode.ConstantPixelSize;
        var layer = UIFactory.Stretch(UIFactory.CreateRect(harness.Root, "Layer", Vec2.Zero));
        var control = UIFactory.CreateRect(layer.transform, "Control", new Vec2(40f, 40f));
        control.SetAnchors(new Vec2(1f, 0f), new Vec2(1f, 0f), new Vec2(1f, 0f));
        control.anchoredPosition = new Vec2(-50f, 20f);
        // Hiding the layer before the first UpdateLayout means the position is written while the
        // layer has yet to be laid out as a visible one. The control hangs on the layer's right
        // edge, so an offset worked out from a wrong layer width would shift it once the layer
        // shows.
        layer.gameObject.SetActive(false);
        var placeholder = UIFactory.CreateRect(harness.Root, "Placeholder", new Vec2(10f, 10f));
        placeholder.anchoredPosition = new Vec2(100f, 50f);
        harness.Host.UI.UpdateLayout();

        control.transform.position = placeholder.transform.position;
        layer.gameObject.SetActive(true);
        harness.Host.UI.UpdateLayout();

        Assert.Equal(placeholder.transform.position, control.transform.position);
    }

    /// <summary>
    /// The slack of 0.01 pixel absorbs single-precision rounding from scales such as 2/3.
    /// </summary>
    static void AssertClose(float expected, float actual) => Assert.InRange(actual, expected - 0.01f, expected + 0.01f);
}
