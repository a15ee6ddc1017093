using Nightbreach.Core.Maths;

namespace Nightbreach.Core.Input;

/// <summary>
/// An input source driven by a test or a scripted run: hold and release keys, buttons and mouse
/// buttons, set axes. A press holds for exactly one frame.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    readonly Dictionary<string, float> axes = new();
    readonly HashSet<string> heldButtons = new();
    readonly HashSet<string> pressedButtons = new();
    readonly HashSet<KeyCode> heldKeys = new();
    readonly HashSet<KeyCode> pressedKeys = new();
    readonly bool[] heldMouse = new bool[InputFrame.MouseButtonCount];
    readonly bool[] pressedMouse = new bool[InputFrame.MouseButtonCount];
    readonly Dictionary<int, Vec2> touches = new();
    string typed = "";

    /// <summary>The pointer position reported to the game.</summary>
    public Vec2 MousePosition { get; set; }

    /// <summary>Sets an axis until it is set again.</summary>
    public void SetAxis(string axis, float value) => axes[axis] = value;

    /// <summary>Holds a key until <see cref="Release(KeyCode)"/>.</summary>
    public void Hold(KeyCode key) => heldKeys.Add(key);

    /// <summary>Releases a held key.</summary>
    public void Release(KeyCode key) => heldKeys.Remove(key);

    /// <summary>Holds a key for the next frame only.</summary>
    public void Press(KeyCode key) => pressedKeys.Add(key);

    /// <summary>Holds a named button until <see cref="ReleaseButton"/>.</summary>
    public void HoldButton(string button) => heldButtons.Add(button);

    /// <summary>Releases a named button.</summary>
    public void ReleaseButton(string button) => heldButtons.Remove(button);

    /// <summary>Holds a named button for the next frame only.</summary>
    public void PressButton(string button) => pressedButtons.Add(button);

    /// <summary>Holds a mouse button until <see cref="ReleaseMouse"/>.</summary>
    public void HoldMouse(int button) => heldMouse[button] = true;

    /// <summary>Releases a mouse button.</summary>
    public void ReleaseMouse(int button) => heldMouse[button] = false;

    /// <summary>Holds a mouse button for the next frame only.</summary>
    public void PressMouse(int button) => pressedMouse[button] = true;

    /// <summary>Puts finger <paramref name="fingerId"/> down, or moves it, at <paramref name="position"/> (window pixels, origin top left) until lifted.</summary>
    public void SetTouch(int fingerId, Vec2 position) => touches[fingerId] = position;

    /// <summary>Lifts a finger.</summary>
    public void LiftTouch(int fingerId) => touches.Remove(fingerId);

    /// <summary>Types <paramref name="text"/> in the next frame.</summary>
    public void Type(string text) => typed += text;

    /// <summary>Releases everything and zeroes every axis.</summary>
    public void ReleaseAll()
    {
        foreach (var axis in axes.Keys) axes[axis] = 0f;
        heldButtons.Clear();
        heldKeys.Clear();
        Array.Clear(heldMouse);
        touches.Clear();
    }

    /// <inheritdoc/>
    public void Poll(InputFrame frame)
    {
        foreach (var (axis, value) in axes) if (value != 0f) frame.AddAxis(axis, value);
        foreach (var button in heldButtons) frame.HoldButton(button);
        foreach (var button in pressedButtons) frame.HoldButton(button);
        foreach (var key in heldKeys) frame.HoldKey(key);
        foreach (var key in pressedKeys) frame.HoldKey(key);
        for (var i = 0; i < heldMouse.Length; i++)
            if (heldMouse[i] || pressedMouse[i]) frame.HoldMouseButton(i);
        frame.MousePosition = MousePosition;
        foreach (var (finger, position) in touches) frame.AddTouch(finger, position);
        if (typed.Length > 0) frame.AddTypedText(typed);
        typed = "";
        pressedButtons.Clear();
        pressedKeys.Clear();
        Array.Clear(pressedMouse);
    }
}
