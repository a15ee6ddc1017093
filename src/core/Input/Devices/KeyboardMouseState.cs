using Nightbreach.Core.Maths;

namespace Nightbreach.Core.Input;

/// <summary>What the keyboard and mouse reported in one frame, filled by the window backend and turned into game input by <see cref="KeyboardMouseMapper"/>.</summary>
public sealed class KeyboardMouseState
{
    /// <summary>Held keys, indexed by <see cref="KeyCode"/>.</summary>
    public bool[] Keys { get; } = new bool[InputFrame.KeyCount];

    /// <summary>Held mouse buttons: left, right, middle.</summary>
    public bool[] MouseButtons { get; } = new bool[InputFrame.MouseButtonCount];

    /// <summary>The pointer in window pixels, origin top left.</summary>
    public Vec2 MousePosition { get; set; }

    /// <summary>How far the mouse moved since the last frame, in pixels (y down).</summary>
    public Vec2 MouseDelta { get; set; }

    /// <summary>Text typed since the last frame.</summary>
    public string TypedText { get; set; } = "";

    /// <summary>Holds or releases <paramref name="key"/>.</summary>
    public void SetKey(KeyCode key, bool held)
    {
        if (key != KeyCode.None) Keys[(int)key] = held;
    }

    /// <summary>True while <paramref name="key"/> is held.</summary>
    public bool IsHeld(KeyCode key) => key != KeyCode.None && Keys[(int)key];
}
