namespace Nightbreach.Core.UI;

/// <summary>Font metrics for laying text out; the window backend answers from the real font, tests from <see cref="ApproximateTextMeasurer"/>.</summary>
public interface ITextMeasurer
{
    /// <summary>The advance width in pixels of <paramref name="text"/> at <paramref name="pixelSize"/>.</summary>
    float Measure(ReadOnlySpan<char> text, int pixelSize, bool bold);

    /// <summary>The distance in pixels from one line to the next at <paramref name="pixelSize"/>.</summary>
    float LineHeight(int pixelSize, bool bold);
}
