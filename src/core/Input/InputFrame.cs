using Nightbreach.Core.Maths;

namespace Nightbreach.Core.Input;

/// <summary>What all sources hold during one frame: axis values, held buttons, keys and mouse buttons.</summary>
/// <remarks>Reused from frame to frame; the sets grow once per new name and never allocate after.</remarks>
public sealed class InputFrame
{
    /// <summary>The number of key codes tracked.</summary>
    internal static readonly int KeyCount = Enum.GetValues<KeyCode>().Max(k => (int)k) + 1;

    /// <summary>The mouse buttons tracked: left, right, middle.</summary>
    public const int MouseButtonCount = 3;

    /// <summary>
    /// The named button held, alongside "Fire2", by devices whose second button is physically held
    /// (a mouse button, a trigger), so the game can tell a hold from the touch layer's tap.
    /// </summary>
    public const string HeldFire2 = "Fire2Held";

    internal readonly Dictionary<string, float> Axes = new();
    internal readonly Dictionary<string, bool> Buttons = new();
    internal readonly bool[] Keys = new bool[KeyCount];
    internal readonly bool[] MouseButtons = new bool[MouseButtonCount];
    internal readonly bool[] Navigation = new bool[Enum.GetValues<UI.NavigationInput>().Length];
    internal readonly List<Touch> Touches = new();
    internal readonly System.Text.StringBuilder TypedText = new();

    /// <summary>The pointer position in window pixels, origin top left.</summary>
    public Vec2 MousePosition { get; set; }

    /// <summary>The device a source reported being used this frame; a finger on the screen outranks the rest.</summary>
    internal InputDevice ActiveDevice { get; private set; }

    /// <summary>Reports that the player used <paramref name="device"/> this frame (a key, a button, a stick or the mouse moved).</summary>
    public void ReportActivity(InputDevice device)
    {
        if (ActiveDevice != InputDevice.Touch) ActiveDevice = device;
    }

    /// <summary>Adds <paramref name="value"/> to the named axis for this frame.</summary>
    public void AddAxis(string axis, float value)
    {
        Axes.TryGetValue(axis, out var current);
        Axes[axis] = current + value;
    }

    /// <summary>Holds the named button ("Fire1", "Fire2") this frame.</summary>
    public void HoldButton(string button) => Buttons[button] = true;

    /// <summary>Holds "Fire2" and <see cref="HeldFire2"/>: a device whose second button is held down, not tapped.</summary>
    public void HoldHeldFire2()
    {
        HoldButton("Fire2");
        HoldButton(HeldFire2);
    }

    /// <summary>Holds <paramref name="key"/> this frame.</summary>
    public void HoldKey(KeyCode key)
    {
        if (key != KeyCode.None) Keys[(int)key] = true;
    }

    /// <summary>Holds mouse button <paramref name="button"/> (0 left, 1 right, 2 middle) this frame.</summary>
    public void HoldMouseButton(int button)
    {
        if (button is >= 0 and < MouseButtonCount) MouseButtons[button] = true;
    }

    /// <summary>Holds a menu command this frame (a gamepad's d-pad, A or B); the keyboard's arrows, Enter and Escape count without it.</summary>
    public void HoldNavigation(UI.NavigationInput input) => Navigation[(int)input] = true;

    /// <summary>Reports a finger on the screen this frame, at <paramref name="position"/> in window pixels (origin top left).</summary>
    public void AddTouch(int fingerId, Vec2 position)
    {
        Touches.Add(new Touch(fingerId, position));
        ActiveDevice = InputDevice.Touch;
    }

    /// <summary>Reports text typed since the last frame (characters, not keys).</summary>
    public void AddTypedText(string text) => TypedText.Append(text);

    internal void Clear()
    {
        ActiveDevice = InputDevice.None;
        Touches.Clear();
        TypedText.Clear();
        foreach (var axis in Axes.Keys) Axes[axis] = 0f;
        foreach (var button in Buttons.Keys) Buttons[button] = false;
        Array.Clear(Keys);
        Array.Clear(MouseButtons);
        Array.Clear(Navigation);
    }
}
