namespace Nightbreach.Desktop.App;

/// <summary>
/// The desktop's services, made in this order when the window opens. To add one, add a line that makes
/// it from the app.
/// </summary>
public static class DesktopServices
{
    /// <summary>Makers of every service, in the order they are made.</summary>
    public static readonly IReadOnlyList<Func<DesktopApp, IDesktopService>> All =
    [
        app => new Input.InputDevices(app),
        app => new UI.InterfaceOverlay(app),
        app => new Audio.AudioService(app),
    ];
}
