namespace Nightbreach.Desktop.Tests.UI;

/// <summary>A test that drives the real window with xdotool: skipped, saying why, when there is no X display to reach or no xdotool.</summary>
public sealed class XdotoolWindowFactAttribute : FactAttribute
{
    public XdotoolWindowFactAttribute()
    {
        var reason = Xdotool.WhyUnavailable();
        if (reason is not null) Skip = reason;
    }
}
