/*
 * Checks what the UI's draw list says about things that are not drawn. Besides its draw commands,
 * the list names the sprites and text sizes of transparent graphics, and those of inactive objects
 * registered through KeepReadyWhileHidden. Each test builds a small tree with UIFactory and calls
 * BuildDrawList directly, comparing the commands with the unseen entries.
 */
using Nightbreach.Core.Maths;
using Nightbreach.Core.UI;

namespace Nightbreach.Core.Tests.UI;

public sealed class DrawListTests
{
    [Fact]
    public void TransparentGraphics_LeftOutOfTheCommands_ListTheirSpritesAndTextSizesAsUnseen()
    {
        var harness = new UIHarness();
        var shown = Sprites.Circle(32);
        var faded = Sprites.Ring(32);
        var grouped = Sprites.Crosshair(32);
        UIFactory.CreateImage(harness.Root, "Shown", shown, new Vec2(40f), Rgba.White);
        UIFactory.CreateImage(harness.Root, "Faded", faded, new Vec2(40f), Rgba.White.WithAlpha(0f));
        var layer = UIFactory.CreateRect(harness.Root, "Hidden layer", new Vec2(100f));
        // The group's alpha hides its children even though their own colours are opaque, so
        // "grouped" and both labels count as unseen.
        layer.gameObject.AddComponent<CanvasGroup>().alpha = 0f;
        UIFactory.CreateImage(layer.transform, "Under the layer", grouped, new Vec2(40f), Rgba.White);
        // Invisible and without a sprite, this image must add neither a command nor an unseen
        // entry.
        UIFactory.CreateImage(harness.Root, "Plain", null, new Vec2(40f), Rgba.Clear);
        var fadedLabel = UIFactory.CreateText(layer.transform, "Faded label", "ALERT", 30);
        fadedLabel.bold = true;
        // Same size and weight as the label before it, so the two share one entry in
        // UnseenTextSizes.
        UIFactory.CreateText(layer.transform, "Same size", "ALARM", 30).bold = true;

        var list = harness.Host.UI.BuildDrawList();

        Assert.Same(shown, Assert.Single(list.Commands).sprite);
        Assert.Equal([faded, grouped], list.Unseen);
        Assert.Equal([new TextSize(UIPainter.FontPixels(fadedLabel), true)], list.UnseenTextSizes);
        // The list is the frame's own: the next frame's does not carry this one's over.
        Assert.Equal([faded, grouped], harness.Host.UI.BuildDrawList().Unseen);
    }

    [Fact]
    public void HiddenInterface_KeptReady_ListsItsSpritesUntilShownOrDestroyed()
    {
        var harness = new UIHarness();
        var panel = UIFactory.CreateRect(harness.Root, "Panel", new Vec2(100f));
        var icon = Sprites.Circle(32);
        var nested = Sprites.Ring(32);
        UIFactory.CreateImage(panel.transform, "Icon", icon, new Vec2(40f), Rgba.White);
        var inner = UIFactory.CreateRect(panel.transform, "Inner", new Vec2(50f));
        UIFactory.CreateImage(inner.transform, "Nested", nested, new Vec2(20f), Rgba.White);
        var label = UIFactory.CreateText(inner.transform, "Label", "3 enemies left", 34);
        // Both levels are switched off, so the walk has to go through an inactive child of an
        // inactive panel to find the nested sprite and the label.
        inner.gameObject.SetActive(false);
        panel.gameObject.SetActive(false);
        harness.Host.UI.KeepReadyWhileHidden(panel.gameObject);

        var hidden = harness.Host.UI.BuildDrawList();
        Assert.Equal([icon, nested], hidden.Unseen);
        Assert.Equal([new TextSize(UIPainter.FontPixels(label), false)], hidden.UnseenTextSizes);

        panel.gameObject.SetActive(true);
        var shown = harness.Host.UI.BuildDrawList();
        Assert.Same(icon, Assert.Single(shown.Commands).sprite);
        // "Inner" is still inactive here, yet its sprite is no longer listed: what counts is
        // whether the registered panel itself is hidden.
        Assert.Empty(shown.Unseen);
        Assert.Empty(shown.UnseenTextSizes);

        // Hidden again first, because a shown panel lists nothing anyway and the empty result
        // below would then prove nothing about Destroy.
        panel.gameObject.SetActive(false);
        panel.gameObject.scene.Destroy(panel.gameObject);
        harness.Headless.Step();
        Assert.Empty(harness.Host.UI.BuildDrawList().Unseen);
    }
}
