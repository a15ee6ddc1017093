using Nightbreach.Core.Maths;

namespace Nightbreach.Core.Input;

/// <summary>
/// Turns keyboard and mouse state into the game's input: every key as itself, WASD and the arrows
/// as "Horizontal"/"Vertical", mouse motion as "Mouse X"/"Mouse Y" and the left and right
/// buttons as "Fire1"/"Fire2"; the right button also holds <see cref="InputFrame.HeldFire2"/>.
/// </summary>
/// <remarks>
/// The mouse turns the view and fires only while the cursor is locked; a free cursor belongs to
/// the interface. The first frame after locking reports the jump of the pointer to the middle of
/// the window, so its motion is dropped.
/// </remarks>
public sealed class KeyboardMouseMapper
{
    /// <summary>
    /// Axis units per pixel of mouse motion. The look code turns axis × sensitivity / 10 degrees,
    /// so the stored default sensitivity 3 turns 0.15° per pixel: a 1200-pixel sweep is half a turn.
    /// </summary>
    public const float DefaultLookPixelsToAxis = 0.5f;

    static readonly (KeyCode key, string axis, float sign)[] MovementKeys =
    {
        (KeyCode.W, "Vertical", 1f), (KeyCode.UpArrow, "Vertical", 1f),
        (KeyCode.S, "Vertical", -1f), (KeyCode.DownArrow, "Vertical", -1f),
        (KeyCode.D, "Horizontal", 1f), (KeyCode.RightArrow, "Horizontal", 1f),
        (KeyCode.A, "Horizontal", -1f), (KeyCode.LeftArrow, "Horizontal", -1f),
    };

    bool wasLocked;

    /// <summary>Axis units per pixel of mouse motion.</summary>
    public float lookPixelsToAxis = DefaultLookPixelsToAxis;

    /// <summary>Writes <paramref name="state"/> into <paramref name="frame"/>.</summary>
    public void Map(KeyboardMouseState state, bool cursorLocked, InputFrame frame)
    {
        for (var key = 1; key < state.Keys.Length; key++)
            if (state.Keys[key]) frame.HoldKey((KeyCode)key);
        for (var button = 0; button < state.MouseButtons.Length; button++)
        {
            if (!state.MouseButtons[button]) continue;
            frame.HoldMouseButton(button);
            frame.HoldKey(KeyCode.Mouse0 + button);
        }
        frame.MousePosition = state.MousePosition;
        if (state.TypedText.Length > 0) frame.AddTypedText(state.TypedText);

        // Opposite keys cancel; a key and its arrow twin count once.
        var vertical = Direction(state, "Vertical");
        var horizontal = Direction(state, "Horizontal");
        if (vertical != 0f) frame.AddAxis("Vertical", vertical);
        if (horizontal != 0f) frame.AddAxis("Horizontal", horizontal);

        var justLocked = cursorLocked && !wasLocked;
        wasLocked = cursorLocked;
        if (!cursorLocked) return;
        if (!justLocked && state.MouseDelta != Vec2.Zero)
        {
            frame.AddAxis("Mouse X", state.MouseDelta.X * lookPixelsToAxis);
            frame.AddAxis("Mouse Y", -state.MouseDelta.Y * lookPixelsToAxis);
        }
        if (state.MouseButtons[0]) frame.HoldButton("Fire1");
        if (state.MouseButtons[1]) frame.HoldHeldFire2();
    }

    static float Direction(KeyboardMouseState state, string axis)
    {
        bool positive = false, negative = false;
        foreach (var (key, name, sign) in MovementKeys)
        {
            if (name != axis || !state.IsHeld(key)) continue;
            if (sign > 0f) positive = true;
            else negative = true;
        }
        return (positive ? 1f : 0f) - (negative ? 1f : 0f);
    }
}
