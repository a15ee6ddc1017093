namespace Nightbreach.Desktop.Tests.Rendering;

/// <summary>A test that opens the game's real window: skipped, saying why, when no X display can be reached.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (XDisplay.WhyUnavailable() is { } reason) Skip = reason;
    }
}
