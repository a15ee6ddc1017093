namespace Nightbreach.Core.UI;

/// <summary>Metrics without a font: every character is 0.55 em wide (0.6 em bold) and lines are 1.2 em apart. Used headless.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    /// <inheritdoc/>
    public float Measure(ReadOnlySpan<char> text, int pixelSize, bool bold)
    {
        var characters = 0;
        foreach (var _ in text.EnumerateRunes()) characters++;
        return characters * pixelSize * (bold ? 0.6f : 0.55f);
    }

    /// <inheritdoc/>
    public float LineHeight(int pixelSize, bool bold) => pixelSize * 1.2f;
}
