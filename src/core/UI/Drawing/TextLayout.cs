namespace Nightbreach.Core.UI;

/// <summary>Breaks text into lines that fit a width and places them by alignment.</summary>
public static class TextLayout
{
    /// <summary>
    /// Appends the lines of <paramref name="text"/> to <paramref name="lines"/>: a new line at each
    /// line break, and, when <paramref name="maxWidth"/> is finite, at the last space that keeps the
    /// line within it (a word longer than the width is broken between characters).
    /// </summary>
    public static void Break(string text, float maxWidth, int pixelSize, bool bold, ITextMeasurer measurer, List<TextLine> lines)
    {
        var paragraphStart = 0;
        while (true)
        {
            var end = text.IndexOf('\n', paragraphStart);
            var paragraphEnd = end < 0 ? text.Length : end;
            BreakParagraph(text, paragraphStart, paragraphEnd, maxWidth, pixelSize, bold, measurer, lines);
            if (end < 0) return;
            paragraphStart = end + 1;
        }
    }

    /// <summary>The lower-left corner of line <paramref name="index"/> of <paramref name="count"/> in <paramref name="box"/>.</summary>
    public static Vec2 LineOrigin(Rect box, TextAnchor alignment, TextLine line, int index, int count, float lineHeight)
    {
        var (horizontal, vertical) = Factors(alignment);
        var blockHeight = count * lineHeight;
        var top = box.yMax - (box.height - blockHeight) * vertical;
        var x = box.x + (box.width - line.width) * horizontal;
        return new Vec2(x, top - (index + 1) * lineHeight);
    }

    /// <summary>0, 0.5 or 1 for left, centre or right, and for top, middle or bottom.</summary>
    public static (float horizontal, float vertical) Factors(TextAnchor alignment)
    {
        var value = (int)alignment;
        return ((value % 3) * 0.5f, (value / 3) * 0.5f);
    }

    static void BreakParagraph(string text, int start, int end, float maxWidth, int pixelSize, bool bold, ITextMeasurer measurer, List<TextLine> lines)
    {
        if (float.IsPositiveInfinity(maxWidth) || start == end)
        {
            lines.Add(new TextLine(start, end - start, measurer.Measure(text.AsSpan(start, end - start), pixelSize, bold)));
            return;
        }
        var lineStart = start;
        while (lineStart < end)
        {
            var fit = LongestFit(text, lineStart, end, maxWidth, pixelSize, bold, measurer);
            var lineEnd = lineStart + fit;
            if (lineEnd < end)
            {
                var space = text.LastIndexOf(' ', lineEnd, lineEnd - lineStart + 1);
                if (space > lineStart) lineEnd = space;
            }
            var visibleEnd = lineEnd;
            while (visibleEnd > lineStart && text[visibleEnd - 1] == ' ') visibleEnd--;
            var length = visibleEnd - lineStart;
            lines.Add(new TextLine(lineStart, length, measurer.Measure(text.AsSpan(lineStart, length), pixelSize, bold)));
            lineStart = lineEnd;
            while (lineStart < end && text[lineStart] == ' ') lineStart++;
        }
    }

    // How many characters from start fit; at least one, and never half of a surrogate pair.
    static int LongestFit(string text, int start, int end, float maxWidth, int pixelSize, bool bold, ITextMeasurer measurer)
    {
        int low = 1, high = end - start;
        if (measurer.Measure(text.AsSpan(start, high), pixelSize, bold) <= maxWidth) return high;
        while (low < high)
        {
            var middle = (low + high + 1) / 2;
            if (measurer.Measure(text.AsSpan(start, middle), pixelSize, bold) <= maxWidth) low = middle;
            else high = middle - 1;
        }
        if (start + low < end && char.IsLowSurrogate(text[start + low])) low = low > 1 ? low - 1 : low + 1;
        return low;
    }
}
