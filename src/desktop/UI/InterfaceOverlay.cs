using Nightbreach.Core.Hosting;
using Nightbreach.Core.UI;
using Nightbreach.Desktop.App;
using Nightbreach.Desktop.Rendering;

namespace Nightbreach.Desktop.UI;

/// <summary>The interface in the window: lays out with the system font's metrics and paints every canvas over the 3D image.</summary>
public sealed class InterfaceOverlay : IDesktopService, IScreenOverlay
{
    readonly GameHost host;
    readonly UIRenderer renderer = new();
    // This frame's draw list, once built for the backdrop.
    UIDrawList? list;

    /// <summary>Hooks the interface into <paramref name="app"/>'s host and renderer.</summary>
    public InterfaceOverlay(DesktopApp app)
    {
        host = app.Host;
        host.UI.TextMeasurer = renderer.Measurer;
        if (renderer.FontFile is null) host.Log.LogWarning("No system font found (fc-match, /usr/share/fonts); using raylib's built-in font.");
        app.Renderer.AddOverlay(this);
    }

    /// <inheritdoc/>
    public void Draw(int width, int height)
    {
        renderer.Draw(list ?? host.UI.BuildDrawList());
        list = null;
    }

    /// <inheritdoc/>
    public ScreenBackdrop? TakeBackdrop(int width, int height)
    {
        list = host.UI.BuildDrawList();
        return renderer.TakeBackdrop(list, width, height);
    }

    /// <inheritdoc/>
    public void AfterFrame() { }

    /// <inheritdoc/>
    public void Dispose() => renderer.Dispose();
}
