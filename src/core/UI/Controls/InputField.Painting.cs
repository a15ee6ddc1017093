/*
 * Draws the field as a single unwrapped line, adding the selection, the text and then the caret to
 * the draw list. Paint also updates scrollPixels and startPixels, which IndexAt reads to turn a
 * pointer position into a text index, so clicks follow the last painted layout.
 */
using Nightbreach.Core.Maths;

namespace Nightbreach.Core.UI;

public sealed partial class InputField
{
    const float BlinkPeriodSeconds = 1f;

    /// <summary>Paints the field's text scrolled to keep the caret in view, with the selection behind it and the caret over it.</summary>
    internal void Paint(UIPainter painter, Text label, Rgba color, UIDrawList list)
    {
        var box = label.rectTransform.GetWorldRect();
        var pixels = UIPainter.FontPixels(label);
        var measurer = painter.Measurer;
        var lineHeight = measurer.LineHeight(pixels, label.bold) * label.lineSpacing;
        var width = measurer.Measure(textValue, pixels, label.bold);
        var caretX = measurer.Measure(textValue.AsSpan(0, caret), pixels, label.bold);
        var (horizontal, _) = TextLayout.Factors(label.alignment);

        if (width <= box.width)
        {
            scrollPixels = 0f;
            startPixels = box.x + (box.width - width) * horizontal;
        }
        else
        {
            startPixels = box.x;
            // Scrolls only as far as the caret needs: in a box 100 wide, a caret at 180 moves the
            // scroll from 0 to 80. The clamp below closes the gap at the right after text is
            // deleted.
            if (caretX - scrollPixels > box.width) scrollPixels = caretX - box.width;
            if (caretX - scrollPixels < 0f) scrollPixels = caretX;
            scrollPixels = Math.Clamp(scrollPixels, 0f, width - box.width);
        }

        var line = new TextLine(0, textValue.Length, width);
        var y = TextLayout.LineOrigin(box, label.alignment, line, 0, 1, lineHeight).Y;
        var left = startPixels - scrollPixels;

        if (isFocused && anchor != caret)
        {
            var a = measurer.Measure(textValue.AsSpan(0, Math.Min(anchor, caret)), pixels, label.bold);
            var b = measurer.Measure(textValue.AsSpan(0, Math.Max(anchor, caret)), pixels, label.bold);
            list.AddRectangle(new Rect(left + a, y, b - a, lineHeight), selectionColor.WithAlpha(selectionColor.a * color.a), box);
        }
        if (textValue.Length > 0)
        {
            list.Add(new UIDrawCommand
            {
                kind = UIDrawKind.Text,
                rect = new Rect(left, y, width, lineHeight),
                color = color,
                text = textValue,
                textStart = 0,
                textLength = textValue.Length,
                fontPixels = pixels,
                bold = label.bold,
                clip = box,
            });
        }
        // The caret shows in the first half of each period, so resetting blinkSeconds on an edit
        // or move makes it visible at once.
        if (isFocused && blinkSeconds % BlinkPeriodSeconds < BlinkPeriodSeconds * 0.5f)
        {
            // Grows with the font but stays at least one pixel: 28 gives 2, and 6 rounds to 0 and
            // becomes 1.
            var caretWidth = MathF.Max(1f, MathF.Round(pixels / 14f));
            // A caret at the box's right edge lies just outside it, so the clip is widened by the
            // caret's width.
            list.AddRectangle(new Rect(left + caretX, y, caretWidth, lineHeight), caretColor.WithAlpha(caretColor.a * color.a), Inflate(box, caretWidth));
        }
    }

    static Rect Inflate(Rect r, float by) => new(r.x - by, r.y, r.width + by * 2f, r.height);
}
