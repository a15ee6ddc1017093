using Nightbreach.Core.Maths;

namespace Nightbreach.Core.Input;

/// <summary>
/// A host's input, read inside components as <c>Input.GetAxisRaw("Horizontal")</c>,
/// <c>Input.GetButtonDown("Fire2")</c>, <c>Input.GetKeyDown(KeyCode.R)</c> and so on.
/// </summary>
/// <remarks>
/// Sampled once at the start of each frame (phase 1) from every source; the values hold for the
/// whole frame. "Down" and "up" mean the state changed since the previous frame.
/// "Horizontal" and "Vertical" are clamped to [-1, 1] after the sources add up; other axes are not.
/// </remarks>
public sealed class InputSystem
{
    readonly List<IInputSource> sources = new();
    readonly List<IInputSource> lateSources = new();
    string typed = "";
    InputFrame current = new();
    InputFrame previous = new();

    /// <summary>The pointer wishes of the game.</summary>
    public CursorState Cursor { get; } = new();

    /// <summary>How the keyboard, mouse and gamepad are read; the device sources take it from here.</summary>
    public InputDeviceSettings Devices { get; } = new();

    /// <summary>The device the player used last, as the ordinary sources reported it (none until one is used).</summary>
    public InputDevice lastDevice { get; private set; }

    /// <summary>Adds a source; it is polled from the next frame on.</summary>
    public void AddSource(IInputSource source) => sources.Add(source);

    /// <summary>
    /// Adds a source polled after every ordinary source, so it can read what they reported this
    /// frame (the interface reads the pointers, the on-screen controls add their axes and keys).
    /// </summary>
    public void AddLateSource(IInputSource source) => lateSources.Add(source);

    /// <summary>Removes a source.</summary>
    public void RemoveSource(IInputSource source) => sources.Remove(source);

    /// <summary>The pointer position in window pixels, origin top left.</summary>
    public Vec2 mousePosition => current.MousePosition;

    /// <summary>The number of fingers on the screen this frame.</summary>
    public int touchCount => current.Touches.Count;

    /// <summary>Finger <paramref name="index"/> of <see cref="touchCount"/>.</summary>
    public Touch GetTouch(int index) => current.Touches[index];

    /// <summary>The text typed since the last frame.</summary>
    public string inputString => typed;

    /// <summary>The named axis this frame, as the sources deliver it.</summary>
    public float GetAxisRaw(string axis)
    {
        if (!current.Axes.TryGetValue(axis, out var value)) return 0f;
        return axis is "Horizontal" or "Vertical" ? Math.Clamp(value, -1f, 1f) : value;
    }

    /// <summary>The named axis this frame. The game's controls deliver their axes unsmoothed, so this equals <see cref="GetAxisRaw"/>.</summary>
    public float GetAxis(string axis) => GetAxisRaw(axis);

    /// <summary>True while the named button is held.</summary>
    public bool GetButton(string button) => Held(current, button);

    /// <summary>True in the frame the named button went down.</summary>
    public bool GetButtonDown(string button) => Held(current, button) && !Held(previous, button);

    /// <summary>True in the frame the named button was released.</summary>
    public bool GetButtonUp(string button) => !Held(current, button) && Held(previous, button);

    /// <summary>True while <paramref name="key"/> is held. <see cref="KeyCode.None"/> never is.</summary>
    public bool GetKey(KeyCode key) => key != KeyCode.None && current.Keys[(int)key];

    /// <summary>True in the frame <paramref name="key"/> went down.</summary>
    public bool GetKeyDown(KeyCode key) => key != KeyCode.None && current.Keys[(int)key] && !previous.Keys[(int)key];

    /// <summary>True in the frame <paramref name="key"/> was released.</summary>
    public bool GetKeyUp(KeyCode key) => key != KeyCode.None && !current.Keys[(int)key] && previous.Keys[(int)key];

    /// <summary>True in the frame a gamepad's menu command (d-pad, A, B) went down, for a control that reads the pad itself while it holds the keyboard.</summary>
    public bool GetNavigationDown(UI.NavigationInput command) => current.Navigation[(int)command] && !previous.Navigation[(int)command];

    /// <summary>True while mouse button <paramref name="button"/> (0 left, 1 right, 2 middle) is held.</summary>
    public bool GetMouseButton(int button) => ValidMouse(button) && current.MouseButtons[button];

    /// <summary>True in the frame the mouse button went down.</summary>
    public bool GetMouseButtonDown(int button) => ValidMouse(button) && current.MouseButtons[button] && !previous.MouseButtons[button];

    /// <summary>True in the frame the mouse button was released.</summary>
    public bool GetMouseButtonUp(int button) => ValidMouse(button) && !current.MouseButtons[button] && previous.MouseButtons[button];

    /// <summary>Samples every source (frame phase 1).</summary>
    internal void Poll()
    {
        (previous, current) = (current, previous);
        current.Clear();
        current.MousePosition = previous.MousePosition;
        foreach (var source in sources) source.Poll(current);
        if (current.ActiveDevice != InputDevice.None) lastDevice = current.ActiveDevice;
        typed = current.TypedText.Length == 0 ? "" : current.TypedText.ToString();
        foreach (var source in lateSources) source.Poll(current);
    }

    static bool Held(InputFrame frame, string button) => frame.Buttons.TryGetValue(button, out var held) && held;

    static bool ValidMouse(int button) => button is >= 0 and < InputFrame.MouseButtonCount;
}
