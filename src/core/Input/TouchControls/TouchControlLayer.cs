namespace Nightbreach.Core.Input;

/// <summary>
/// The on-screen controls as one input source: every enabled joystick, look pad and button adds
/// what it holds to the frame, after the interface has routed this frame's pointers to them, so a
/// finger down this frame counts this frame.
/// </summary>
public sealed class TouchControlLayer : IInputSource
{
    readonly List<TouchControl> controls = new();

    /// <summary>The enabled controls, in the order they were enabled.</summary>
    public IReadOnlyList<TouchControl> Controls => controls;

    /// <inheritdoc/>
    public void Poll(InputFrame frame)
    {
        foreach (var control in controls) control.Contribute(frame);
    }

    internal void Register(TouchControl control)
    {
        if (!controls.Contains(control)) controls.Add(control);
    }

    internal void Unregister(TouchControl control) => controls.Remove(control);
}
