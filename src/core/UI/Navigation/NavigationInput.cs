namespace Nightbreach.Core.UI;

/// <summary>A menu command from the keyboard or a gamepad: move the focus, press the focused control, or go back.</summary>
public enum NavigationInput
{
    /// <summary>Up arrow, d-pad up.</summary>
    Up,
    /// <summary>Down arrow, d-pad down.</summary>
    Down,
    /// <summary>Left arrow, d-pad left.</summary>
    Left,
    /// <summary>Right arrow, d-pad right.</summary>
    Right,
    /// <summary>Enter, the gamepad's lower face button (A).</summary>
    Submit,
    /// <summary>Escape, the gamepad's right face button (B).</summary>
    Cancel,
}
