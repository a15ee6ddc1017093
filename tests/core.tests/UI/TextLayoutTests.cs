/*
 * Checks line breaking on its own, then the painted place of a label's single line, both against
 * the fixed character widths of the headless measurer.
 */
using Nightbreach.Core.UI;

namespace Nightbreach.Core.Tests.UI;

public sealed class TextLayoutTests
{
    // The headless measurer makes each character 5.5 px wide at 10 px.
    [Theory]
    [InlineData("short", 1000f, "short")]
    [InlineData("one two three", 45f, "one two|three")]
    [InlineData("one two three", 30f, "one|two|three")]
    [InlineData("abcdefghij", 22f, "abcd|efgh|ij")]
    [InlineData("first\nsecond line", 1000f, "first|second line")]
    [InlineData("a\n\nb", 1000f, "a||b")]
    public void Break_TextAndWidth_WrapsAtSpacesAndLineBreaks(string text, float width, string expected)
    {
        var lines = new List<TextLine>();

        TextLayout.Break(text, width, 10, false, new ApproximateTextMeasurer(), lines);

        // A TextLine is a range of the source string. At width 45 "one two" takes 38.5 and fits,
        // the space at the break belongs to neither line, and a width of 22 holds exactly four
        // characters.
        Assert.Equal(expected, string.Join("|", lines.Select(l => text.Substring(l.start, l.length))));
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 45f, 88f)]
    [InlineData(TextAnchor.MiddleCenter, 72.5f, 44f)]
    [InlineData(TextAnchor.LowerRight, 100f, 0f)]
    public void Label_Painted_SitsInItsRectangleByAlignment(TextAnchor alignment, float x, float y)
    {
        var harness = new UIHarness();
        var holder = UIFactory.CreateRect(harness.Root, "Box", new Vec2(200f, 100f));
        holder.SetAnchors(Vec2.Zero, Vec2.Zero, Vec2.Zero);
        var label = UIFactory.CreateText(holder.transform, "Label", "0123456789", 10, alignment);
        // Leaves the label 200 - 90 = 110 wide, centred from x 45 to 155. The text is 55 by 12, so
        // centring gives x = 45 + 27.5 = 72.5 and y = 44.
        label.rectTransform.sizeDelta = new Vec2(-90f, 0f);

        var line = Assert.Single(harness.Host.UI.BuildDrawList().Commands).rect;

        Assert.Equal(x, line.x, 3);
        Assert.Equal(y, line.y, 3);
        Assert.Equal(55f, line.width, 3);
        Assert.Equal(12f, line.height, 3);
    }
}
