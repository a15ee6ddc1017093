using Nightbreach.Desktop.App;

namespace Nightbreach.Desktop.Input;

/// <summary>The window's input devices as sources of the game's input: keyboard and mouse, the first gamepad, and a touch screen.</summary>
public sealed class InputDevices : IDesktopService
{
    /// <summary>Adds the device sources to <paramref name="app"/>'s input.</summary>
    public InputDevices(DesktopApp app)
    {
        var input = app.Host.Input;
        MouseButtonTaps.Install(app.Host.Log);
        input.AddSource(new KeyboardMouseSource(input));
        input.AddSource(new GamepadSource(input.Devices));
        input.AddSource(new TouchScreenSource());
    }

    /// <inheritdoc/>
    public void AfterFrame() { }

    /// <inheritdoc/>
    public void Dispose() { }
}
