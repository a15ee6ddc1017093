using Nightbreach.Core.Maths;
using Nightbreach.Core.UI;

namespace Nightbreach.Core.Input;

/// <summary>
/// Turns a gamepad into the game's input: the left stick walks ("Horizontal"/"Vertical"), the
/// right stick turns the view ("Mouse X"/"Mouse Y", at a steady rate per second), the right
/// trigger fires ("Fire1"), the left aims ("Fire2"), and the buttons press the game's keys.
/// </summary>
public sealed class GamepadMapper
{
    /// <summary>The keys the buttons press.</summary>
    public static readonly IReadOnlyList<(GamepadButton button, KeyCode key)> ButtonKeys = new[]
    {
        (GamepadButton.South, KeyCode.B),          // hook line
        (GamepadButton.West, KeyCode.R),           // reload
        (GamepadButton.North, KeyCode.N),          // night vision
        (GamepadButton.LeftBumper, KeyCode.Q),     // lean left
        (GamepadButton.RightBumper, KeyCode.E),    // lean right
        (GamepadButton.DPadLeft, KeyCode.Alpha1),  // abilities
        (GamepadButton.DPadUp, KeyCode.Alpha2),
        (GamepadButton.DPadRight, KeyCode.Alpha3),
        (GamepadButton.Start, KeyCode.Escape),
    };

    /// <summary>The menu commands the buttons give; the d-pad also presses the digit keys above, which menus ignore.</summary>
    public static readonly IReadOnlyList<(GamepadButton button, NavigationInput command)> ButtonCommands = new[]
    {
        (GamepadButton.DPadUp, NavigationInput.Up),
        (GamepadButton.DPadDown, NavigationInput.Down),
        (GamepadButton.DPadLeft, NavigationInput.Left),
        (GamepadButton.DPadRight, NavigationInput.Right),
        (GamepadButton.South, NavigationInput.Submit),
        (GamepadButton.East, NavigationInput.Cancel),
    };

    readonly InputDeviceSettings settings;

    /// <summary>A mapper reading <paramref name="settings"/> (its own defaults when null).</summary>
    public GamepadMapper(InputDeviceSettings? settings = null) => this.settings = settings ?? new InputDeviceSettings();

    /// <summary>Stick deflection below this counts as centred (worn sticks rest off centre).</summary>
    public float stickDeadZone = 0.2f;

    /// <summary>A trigger pulled beyond this counts as held.</summary>
    public float triggerThreshold = 0.5f;

    /// <summary>
    /// "Mouse" axis units per second at full right-stick deflection. The look code turns axis ×
    /// sensitivity / 10 degrees, so at the default sensitivity 3 a full stick turns 180° per second.
    /// </summary>
    public float lookAxisPerSecond = 600f;

    /// <summary>Writes <paramref name="state"/> into <paramref name="frame"/> for a frame of <paramref name="deltaSeconds"/>.</summary>
    public void Map(GamepadState state, float deltaSeconds, InputFrame frame)
    {
        if (!state.Connected) return;
        var move = DeadZone(state.LeftStick);
        if (move.X != 0f) frame.AddAxis("Horizontal", move.X);
        if (move.Y != 0f) frame.AddAxis("Vertical", move.Y);
        var look = DeadZone(state.RightStick) * lookAxisPerSecond * deltaSeconds;
        if (settings.invertLookY) look.Y = -look.Y;
        if (look.X != 0f) frame.AddAxis("Mouse X", look.X);
        if (look.Y != 0f) frame.AddAxis("Mouse Y", look.Y);
        var used = move != Vec2.Zero || look != Vec2.Zero;
        if (state.RightTrigger > triggerThreshold) frame.HoldButton("Fire1");
        if (state.LeftTrigger > triggerThreshold) frame.HoldHeldFire2();
        used |= state.RightTrigger > triggerThreshold || state.LeftTrigger > triggerThreshold;
        foreach (var (button, key) in ButtonKeys)
            if (state.Buttons[(int)button]) frame.HoldKey(key);
        foreach (var (button, command) in ButtonCommands)
            if (state.Buttons[(int)button]) frame.HoldNavigation(command);
        foreach (var held in state.Buttons) used |= held;
        if (used) frame.ReportActivity(InputDevice.Gamepad);
    }

    // Radial dead zone, rescaled so the output still reaches 1 at full deflection.
    Vec2 DeadZone(Vec2 stick)
    {
        var length = stick.Length();
        if (length <= stickDeadZone) return Vec2.Zero;
        var scaled = MathF.Min((length - stickDeadZone) / (1f - stickDeadZone), 1f);
        return stick / length * scaled;
    }
}
