/*
 * Feeds gamepad states through GamepadMapper into a real InputSystem and checks the keys, axes and
 * buttons that come out. Host connects the two through PadSource and returns the pad's state; a
 * test changes that state, calls Poll once and reads the input system. The mapper is given a fixed
 * frame length, so turning rates become known amounts.
 */
using Nightbreach.Core.Input;
using Nightbreach.Core.Maths;

namespace Nightbreach.Core.Tests.Input;

public sealed class GamepadMapperTests
{
    [Theory]
    [InlineData(GamepadButton.South, KeyCode.B)]
    [InlineData(GamepadButton.West, KeyCode.R)]
    [InlineData(GamepadButton.North, KeyCode.N)]
    [InlineData(GamepadButton.LeftBumper, KeyCode.Q)]
    [InlineData(GamepadButton.RightBumper, KeyCode.E)]
    [InlineData(GamepadButton.DPadLeft, KeyCode.Alpha1)]
    [InlineData(GamepadButton.DPadUp, KeyCode.Alpha2)]
    [InlineData(GamepadButton.DPadRight, KeyCode.Alpha3)]
    [InlineData(GamepadButton.Start, KeyCode.Escape)]
    public void Button_Held_PressesItsKey(GamepadButton button, KeyCode key)
    {
        var (input, pad) = Host();
        pad.Set(button, true);

        input.Poll();

        Assert.True(input.GetKeyDown(key));
    }

    /// <summary>
    /// The expected values fit a dead zone of 0.2 with the rest stretched to the full range: 0.15
    /// falls inside and gives 0, while 0.6 gives (0.6 - 0.2) / (1 - 0.2) = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.15f, 0f, 0f, 0f)]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(0f, -1f, 0f, -1f)]
    [InlineData(0.6f, 0f, 0.5f, 0f)]
    public void LeftStick_Deflected_WalksWithDeadZoneRescaled(float x, float y, float horizontal, float vertical)
    {
        var (input, pad) = Host();
        pad.LeftStick = new Vec2(x, y);

        input.Poll();

        Assert.Equal(horizontal, input.GetAxisRaw("Horizontal"), 4);
        Assert.Equal(vertical, input.GetAxisRaw("Vertical"), 4);
    }

    [Fact]
    public void RightStickAndTriggers_TurnAtARateAndFire()
    {
        var (input, pad) = Host();
        // Dividing by the root of 2 gives the diagonal a length of 1, which is full deflection.
        pad.RightStick = new Vec2(1f, -1f) / MathF.Sqrt(2f);
        pad.RightTrigger = 0.9f;
        // Below the point where a trigger counts as pulled, while 0.9 on the other one is above
        // it.
        pad.LeftTrigger = 0.3f;

        input.Poll();

        // A rate of 600 per second is 10 in one frame, which the diagonal splits into about 7.07
        // on each axis.
        var perAxis = 600f * Frame / MathF.Sqrt(2f);
        Assert.Equal(perAxis, input.GetAxisRaw("Mouse X"), 3);
        Assert.Equal(-perAxis, input.GetAxisRaw("Mouse Y"), 3);
        Assert.True(input.GetButton("Fire1"));
        Assert.False(input.GetButton("Fire2"));
    }

    [Fact]
    public void LeftTrigger_PulledHolds_TheSecondButtonAsAHeldOne()
    {
        var (input, pad) = Host();
        pad.LeftTrigger = 0.9f;

        input.Poll();

        Assert.True(input.GetButton("Fire2"));
        // The pull must set this name as well as Fire2, so that a held trigger can be told from a
        // plain press.
        Assert.True(input.GetButton(InputFrame.HeldFire2));
    }

    [Fact]
    public void Disconnected_ReportsNothing()
    {
        var (input, pad) = Host();
        // The stick and the button are still set below, so only this flag can keep them from being
        // reported.
        pad.Connected = false;
        pad.LeftStick = Vec2.One;
        pad.Set(GamepadButton.Start, true);

        input.Poll();

        Assert.Equal(0f, input.GetAxisRaw("Horizontal"));
        Assert.False(input.GetKey(KeyCode.Escape));
    }

    /// <summary>
    /// Seconds per frame handed to the mapper on each poll; the turn amounts expected above scale
    /// with it.
    /// </summary>
    const float Frame = 1f / 60f;

    [Fact]
    public void RightStickUp_WithTheLookInverted_LooksDown_AndTheUseIsReported()
    {
        var (input, pad) = Host();
        // Changed after the mapper was built, so the mapper must read the setting at poll time.
        input.Devices.invertLookY = true;
        pad.RightStick = new Vec2(0f, 1f);

        input.Poll();

        Assert.True(input.GetAxisRaw("Mouse Y") < 0f);
        Assert.Equal(InputDevice.Gamepad, input.lastDevice);
    }

    /// <summary>
    /// The mapper receives the input system's own Devices object, so a setting changed there
    /// reaches it. Nothing is polled yet, so the first Poll in a test sees a fresh press.
    /// </summary>
    static (InputSystem, GamepadState) Host()
    {
        var input = new InputSystem();
        var source = new PadSource(input.Devices);
        input.AddSource(source);
        source.State.Connected = true;
        return (input, source.State);
    }

    sealed class PadSource(InputDeviceSettings settings) : IInputSource
    {
        readonly GamepadMapper mapper = new(settings);

        public GamepadState State { get; } = new();

        public void Poll(InputFrame frame) => mapper.Map(State, Frame, frame);
    }
}
