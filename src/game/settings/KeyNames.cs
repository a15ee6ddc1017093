namespace Nightbreach.Game.Options;

/// <summary>How keys and mouse buttons are named to the player: in full on the rebinding screen, in a few letters on the HUD's key hints.</summary>
public static class KeyNames
{
    /// <summary>The full name: "Left mouse", "Up arrow", "Left Shift", "1", "R", "None".</summary>
    public static string Long(KeyCode key) => key switch
    {
        KeyCode.None => "None",
        KeyCode.Mouse0 => "Left mouse",
        KeyCode.Mouse1 => "Right mouse",
        KeyCode.Mouse2 => "Middle mouse",
        KeyCode.UpArrow => "Up arrow",
        KeyCode.DownArrow => "Down arrow",
        KeyCode.LeftArrow => "Left arrow",
        KeyCode.RightArrow => "Right arrow",
        KeyCode.LeftShift => "Left Shift",
        KeyCode.RightShift => "Right Shift",
        KeyCode.LeftControl => "Left Ctrl",
        KeyCode.RightControl => "Right Ctrl",
        KeyCode.LeftAlt => "Left Alt",
        KeyCode.Return => "Enter",
        KeyCode.Escape => "Esc",
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((int)(key - KeyCode.Alpha0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => key.ToString(),
    };

    /// <summary>At most four letters, for a small badge: "LMB", "Up", "Shft", "1", "R".</summary>
    public static string Short(KeyCode key) => key switch
    {
        KeyCode.None => "",
        KeyCode.Mouse0 => "LMB",
        KeyCode.Mouse1 => "RMB",
        KeyCode.Mouse2 => "MMB",
        KeyCode.UpArrow => "Up",
        KeyCode.DownArrow => "Down",
        KeyCode.LeftArrow => "Left",
        KeyCode.RightArrow => "Rght",
        KeyCode.LeftShift or KeyCode.RightShift => "Shft",
        KeyCode.LeftControl or KeyCode.RightControl => "Ctrl",
        KeyCode.LeftAlt => "Alt",
        KeyCode.Space => "Spc",
        KeyCode.Return => "Ent",
        KeyCode.Backspace => "Bksp",
        KeyCode.Delete => "Del",
        _ => Long(key),
    };
}
