namespace Nightbreach.Core.Input;

/// <summary>The kinds of device a player plays with.</summary>
public enum InputDevice
{
    /// <summary>Nothing has been used yet.</summary>
    None,

    /// <summary>Keys, mouse buttons or mouse motion.</summary>
    KeyboardMouse,

    /// <summary>A gamepad's sticks, triggers or buttons.</summary>
    Gamepad,

    /// <summary>A finger on a touch screen.</summary>
    Touch,
}
