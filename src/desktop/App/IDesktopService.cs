namespace Nightbreach.Desktop.App;

/// <summary>
/// A per-window backend beside the renderer (audio, input devices, the interface painter). Services are
/// made from <see cref="DesktopServices"/> once the window is open and the host exists, before the first
/// scene loads; in the constructor a service adds what it needs, such as an input source to
/// <c>app.Host.Input</c> or an overlay to <c>app.Renderer</c>. They are disposed in reverse order
/// before the window closes.
/// </summary>
public interface IDesktopService : IDisposable
{
    /// <summary>Runs after every frame has been shown (after EndDrawing), for work such as streaming audio.</summary>
    void AfterFrame();
}
