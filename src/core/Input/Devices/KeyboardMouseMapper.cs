using Nightbreach.Core.Maths;

namespace Nightbreach.Core.Input;

/// <summary>
/// Turns keyboard and mouse state into the game's input through the <see cref="KeyBindings"/> of its
/// settings: by default every key as itself, WASD and the arrows as "Horizontal"/"Vertical", mouse
/// motion as "Mouse X"/"Mouse Y" and the left and right buttons as "Fire1"/"Fire2"; a key or button
/// bound to "Fire2" also holds <see cref="InputFrame.HeldFire2"/>.
/// </summary>
/// <remarks>
/// The mouse turns the view and its buttons' bindings act only while the cursor is locked; a free
/// cursor belongs to the interface (the raw buttons are always reported). The first frame after
/// locking reports the jump of the pointer to the middle of the window, so its motion is dropped.
/// </remarks>
public sealed class KeyboardMouseMapper
{
    /// <summary>
    /// Axis units per pixel of mouse motion at mouse sensitivity 1. The look code turns axis × sensitivity
    /// / 10 degrees, so the stored default sensitivity 3 turns 0.15° per pixel: a 1200-pixel sweep is half a turn.
    /// </summary>
    public const float DefaultLookPixelsToAxis = 0.5f;

    readonly InputDeviceSettings settings;
    readonly List<AxisTally> axes = new();
    bool wasLocked;

    // Keys held when the bindings change act through their new binding only once released: the key that
    // answers a key screen would otherwise press, in the next frame, the action it was just bound to.
    bool[]? heldLastFrame;
    bool[]? heldThroughRebinding;
    int bindingsVersion;

    /// <summary>A mapper reading <paramref name="settings"/> (its own defaults when null).</summary>
    public KeyboardMouseMapper(InputDeviceSettings? settings = null)
    {
        this.settings = settings ?? new InputDeviceSettings();
        bindingsVersion = this.settings.keys.version;
    }

    /// <summary>Writes <paramref name="state"/> into <paramref name="frame"/>.</summary>
    public void Map(KeyboardMouseState state, bool cursorLocked, InputFrame frame)
    {
        var keys = settings.keys;
        var used = false;
        axes.Clear();
        var lastFrame = heldLastFrame ??= new bool[state.Keys.Length];
        var heldBefore = heldThroughRebinding ??= new bool[state.Keys.Length];
        if (keys.version != bindingsVersion)
        {
            bindingsVersion = keys.version;
            Array.Copy(lastFrame, heldBefore, lastFrame.Length);
        }
        for (var key = 1; key < state.Keys.Length; key++)
        {
            lastFrame[key] = state.Keys[key];
            if (!state.Keys[key])
            {
                heldBefore[key] = false;
                continue;
            }
            used = true;
            var code = (KeyCode)key;
            if (keys.PassesThrough(code)) frame.HoldKey(code);
            if (!heldBefore[key] && keys.TargetOf(code) is { } target) Produce(target, frame);
        }

        var justLocked = cursorLocked && !wasLocked;
        wasLocked = cursorLocked;
        for (var button = 0; button < state.MouseButtons.Length; button++)
        {
            if (!state.MouseButtons[button]) continue;
            used = true;
            frame.HoldMouseButton(button);
            frame.HoldKey(KeyCode.Mouse0 + button);
            if (cursorLocked && keys.TargetOf(KeyCode.Mouse0 + button) is { } target) Produce(target, frame);
        }
        frame.MousePosition = state.MousePosition;
        if (state.TypedText.Length > 0) frame.AddTypedText(state.TypedText);

        // Opposite keys cancel; two keys pushing the same way count once.
        foreach (var tally in axes)
        {
            var value = (tally.Positive ? 1f : 0f) - (tally.Negative ? 1f : 0f);
            if (value != 0f) frame.AddAxis(tally.Name, value);
        }

        if (state.MouseDelta != Vec2.Zero) used = true;
        if (used) frame.ReportActivity(InputDevice.KeyboardMouse);
        if (!cursorLocked || justLocked || state.MouseDelta == Vec2.Zero) return;
        var scale = DefaultLookPixelsToAxis * settings.mouseSensitivity;
        var vertical = settings.invertLookY ? -1f : 1f;
        frame.AddAxis("Mouse X", state.MouseDelta.X * scale);
        frame.AddAxis("Mouse Y", -state.MouseDelta.Y * scale * vertical);
    }

    void Produce(InputTarget target, InputFrame frame)
    {
        switch (target.kind)
        {
            case InputTargetKind.Key:
                frame.HoldKey(target.key);
                break;
            case InputTargetKind.Button when target.name == "Fire2":
                frame.HoldHeldFire2();
                break;
            case InputTargetKind.Button:
                frame.HoldButton(target.name);
                break;
            default:
                Tally(target.name, target.direction);
                break;
        }
    }

    void Tally(string axis, float direction)
    {
        for (var i = 0; i < axes.Count; i++)
        {
            if (axes[i].Name != axis) continue;
            axes[i] = direction > 0f ? axes[i] with { Positive = true } : axes[i] with { Negative = true };
            return;
        }
        axes.Add(new AxisTally(axis, direction > 0f, direction < 0f));
    }

    readonly record struct AxisTally(string Name, bool Positive, bool Negative);
}
