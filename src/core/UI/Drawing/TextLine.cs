namespace Nightbreach.Core.UI;

/// <summary>One laid-out line: a range of the source text and its width in pixels.</summary>
/// <param name="start">The index of the line's first character.</param>
/// <param name="length">How many characters it holds (trailing spaces of a wrap excluded).</param>
/// <param name="width">Its advance width in pixels.</param>
public readonly record struct TextLine(int start, int length, float width);
