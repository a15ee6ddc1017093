namespace Nightbreach.Core.Timing;

/// <summary>A host's application-wide settings, read inside components as <c>Application.targetFrameRate</c>.</summary>
public sealed class ApplicationSettings
{
    /// <summary>The frame rate the window loop aims for; 0 or less means as fast as it can. Headless hosts ignore it.</summary>
    public int targetFrameRate { get; set; } = -1;

    /// <summary>Set by a request to quit; the window loop closes at the end of the frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to close at the end of the frame.</summary>
    public void Quit() => QuitRequested = true;

    internal Action<string>? urlOpener;

    /// <summary>Opens an outside address in the desktop's browser; only absolute http and https addresses are opened, anything else is refused and logged.</summary>
    public void OpenURL(string url) => urlOpener?.Invoke(url);
}
