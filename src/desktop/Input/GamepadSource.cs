/*
 * Polls raylib's gamepad 0, rewrites its readings in the game's conventions into one reused state
 * object, and passes that to the mapper together with the input frame. With no pad connected, the
 * poll ends before the mapper runs.
 */
using Nightbreach.Core.Input;
using Raylib_cs;
using CoreButton = Nightbreach.Core.Input.GamepadButton;
using PadButton = Raylib_cs.GamepadButton;

namespace Nightbreach.Desktop.Input;

/// <summary>The first connected gamepad as a game input source.</summary>
public sealed class GamepadSource : IInputSource
{
    const int Pad = 0;

    /// <summary>
    /// Face buttons pair by position, so the bottom one is South whatever its label. A button
    /// missing here is never set by Poll; the analog triggers are read as axes instead.
    /// </summary>
    static readonly (PadButton pad, CoreButton button)[] Buttons =
    {
        (PadButton.RightFaceDown, CoreButton.South),
        (PadButton.RightFaceRight, CoreButton.East),
        (PadButton.RightFaceLeft, CoreButton.West),
        (PadButton.RightFaceUp, CoreButton.North),
        (PadButton.LeftTrigger1, CoreButton.LeftBumper),
        (PadButton.RightTrigger1, CoreButton.RightBumper),
        (PadButton.MiddleRight, CoreButton.Start),
        (PadButton.MiddleLeft, CoreButton.Back),
        (PadButton.LeftFaceUp, CoreButton.DPadUp),
        (PadButton.LeftFaceDown, CoreButton.DPadDown),
        (PadButton.LeftFaceLeft, CoreButton.DPadLeft),
        (PadButton.LeftFaceRight, CoreButton.DPadRight),
        (PadButton.LeftThumb, CoreButton.LeftStick),
        (PadButton.RightThumb, CoreButton.RightStick),
    };

    readonly GamepadState state = new();
    readonly GamepadMapper mapper;

    /// <summary>A source reading <paramref name="settings"/>.</summary>
    public GamepadSource(InputDeviceSettings settings) => mapper = new GamepadMapper(settings);

    /// <inheritdoc/>
    public void Poll(InputFrame frame)
    {
        state.Connected = Raylib.IsGamepadAvailable(Pad);
        // The state keeps its last readings here, but the next connected poll overwrites them
        // before mapping.
        if (!state.Connected) return;
        // raylib's sticks point down for positive y; the game's point up.
        state.LeftStick = new Vec2(Axis(GamepadAxis.LeftX), -Axis(GamepadAxis.LeftY));
        state.RightStick = new Vec2(Axis(GamepadAxis.RightX), -Axis(GamepadAxis.RightY));
        // raylib's triggers rest at -1 and reach 1 fully pressed; this maps -1 to 0, 0 to 0.5 and
        // 1 to 1.
        state.LeftTrigger = (Axis(GamepadAxis.LeftTrigger) + 1f) * 0.5f;
        state.RightTrigger = (Axis(GamepadAxis.RightTrigger) + 1f) * 0.5f;
        // Released buttons are written too, since the reused state would otherwise keep them held.
        foreach (var (pad, button) in Buttons) state.Set(button, Raylib.IsGamepadButtonDown(Pad, pad));
        mapper.Map(state, Raylib.GetFrameTime(), frame);
    }

    static float Axis(GamepadAxis axis) => Raylib.GetGamepadAxisMovement(Pad, axis);
}
