namespace Nightbreach.Core.UI;

/// <summary>A letter size text is drawn at: whole pixels and weight, which is what a backend keeps a font atlas for.</summary>
public readonly record struct TextSize(int pixels, bool bold);
