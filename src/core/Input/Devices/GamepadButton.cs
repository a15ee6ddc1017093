namespace Nightbreach.Core.Input;

/// <summary>A gamepad button, named by position so every layout reads alike (South is A on one pad, Cross on another).</summary>
public enum GamepadButton
{
    /// <summary>The lower face button.</summary>
    South,
    /// <summary>The right face button.</summary>
    East,
    /// <summary>The left face button.</summary>
    West,
    /// <summary>The upper face button.</summary>
    North,
    /// <summary>The left shoulder button.</summary>
    LeftBumper,
    /// <summary>The right shoulder button.</summary>
    RightBumper,
    /// <summary>The menu (start) button.</summary>
    Start,
    /// <summary>The view (back, select) button.</summary>
    Back,
    /// <summary>The pad's up direction.</summary>
    DPadUp,
    /// <summary>The pad's down direction.</summary>
    DPadDown,
    /// <summary>The pad's left direction.</summary>
    DPadLeft,
    /// <summary>The pad's right direction.</summary>
    DPadRight,
    /// <summary>Pressing the left stick.</summary>
    LeftStick,
    /// <summary>Pressing the right stick.</summary>
    RightStick,
}
