namespace Nightbreach.Desktop.Tests.Rendering;

/// <summary>A table of cases that open the game's real window: skipped, saying why, when no X display can be reached.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (XDisplay.WhyUnavailable() is { } reason) Skip = reason;
    }
}
