/*
 * Feeds keyboard and mouse states through KeyboardMouseMapper into a real InputSystem and checks
 * movement, looking, firing, key bindings and the last used device. Host connects them through
 * MappedSource; a test changes the source's state or the settings in input.Devices, then polls and
 * reads. Each Poll stands for one frame, so the number and order of polls matter: presses,
 * releases and the start of cursor locking are noticed only from one poll to the next.
 */
using Nightbreach.Core.Input;
using Nightbreach.Core.Maths;

namespace Nightbreach.Core.Tests.Input;

public sealed class KeyboardMouseMapperTests
{
    /// <summary>
    /// Two keys for the same direction do not add up, so W with UpArrow gives 1 and not 2, while
    /// opposite keys such as A and D cancel to 0.
    /// </summary>
    [Theory]
    [InlineData("W", 0f, 1f)]
    [InlineData("UpArrow", 0f, 1f)]
    [InlineData("S", 0f, -1f)]
    [InlineData("DownArrow", 0f, -1f)]
    [InlineData("D", 1f, 0f)]
    [InlineData("RightArrow", 1f, 0f)]
    [InlineData("A", -1f, 0f)]
    [InlineData("LeftArrow", -1f, 0f)]
    [InlineData("W D", 1f, 1f)]
    [InlineData("W UpArrow", 0f, 1f)]
    [InlineData("A D", 0f, 0f)]
    [InlineData("Q E R", 0f, 0f)]
    public void MovementKeys_Held_DriveMovementAxes(string keys, float horizontal, float vertical)
    {
        var (input, source) = Host();
        // A row names its keys in one string, split at spaces, so that several can be held in the
        // same frame.
        foreach (var key in keys.Split(' ')) source.State.SetKey(Enum.Parse<KeyCode>(key), true);

        input.Poll();

        Assert.Equal(horizontal, input.GetAxisRaw("Horizontal"));
        Assert.Equal(vertical, input.GetAxisRaw("Vertical"));
    }

    [Theory]
    [InlineData(KeyCode.R)]
    [InlineData(KeyCode.Y)]
    [InlineData(KeyCode.Q)]
    [InlineData(KeyCode.E)]
    [InlineData(KeyCode.B)]
    [InlineData(KeyCode.N)]
    [InlineData(KeyCode.Alpha1)]
    [InlineData(KeyCode.Alpha3)]
    [InlineData(KeyCode.Escape)]
    [InlineData(KeyCode.Space)]
    public void AnyKey_Held_ReachesTheGameAsItself(KeyCode key)
    {
        var (input, source) = Host();
        source.State.SetKey(key, true);

        input.Poll();

        Assert.True(input.GetKeyDown(key));
    }

    [Fact]
    public void MouseMotion_CursorLocked_TurnsAfterDroppingTheFirstFrame()
    {
        var (input, source) = Host();
        source.Locked = true;
        // A large motion in the first locked frame, which must be dropped so that a jump on
        // capturing the cursor does not swing the view.
        source.State.MouseDelta = new Vec2(240f, 60f);
        input.Poll();
        Assert.Equal(0f, input.GetAxisRaw("Mouse X"));

        source.State.MouseDelta = new Vec2(40f, 10f);
        input.Poll();

        Assert.Equal(40f * KeyboardMouseMapper.DefaultLookPixelsToAxis, input.GetAxisRaw("Mouse X"));
        // The vertical sign is turned around: a MouseDelta of 10 in Y gives a negative Mouse Y.
        Assert.Equal(-10f * KeyboardMouseMapper.DefaultLookPixelsToAxis, input.GetAxisRaw("Mouse Y"));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void MouseButtons_FireOnlyWhileLocked(bool locked, bool fires)
    {
        var (input, source) = Host();
        source.Locked = locked;
        source.State.MouseButtons[0] = true;
        source.State.MouseButtons[1] = true;
        source.State.MouseDelta = new Vec2(5f, 0f);
        input.Poll();
        // The first locked frame drops its motion, so a second poll is needed before 5 pixels show
        // up as 2.5.
        input.Poll();

        Assert.Equal(fires, input.GetButton("Fire1"));
        Assert.Equal(fires, input.GetButton("Fire2"));
        Assert.Equal(fires, input.GetButton(InputFrame.HeldFire2));
        Assert.Equal(fires ? 2.5f : 0f, input.GetAxisRaw("Mouse X"));
        // The raw mouse button and its key code come through whether or not the cursor is locked;
        // only the game actions above depend on the lock.
        Assert.True(input.GetMouseButton(0));
        Assert.True(input.GetKey(KeyCode.Mouse1));
    }

    [Fact]
    public void KeyHeldWhileBound_ActsThroughItsNewBindingOnlyAfterItsRelease()
    {
        var (input, source) = Host();
        source.State.SetKey(KeyCode.F, true);
        input.Poll();
        // F is already down when it gets its new meaning, so binding a key must not fire the
        // action by itself.
        input.Devices.keys.Bind(KeyCode.F, InputTarget.Button("Fire1"));

        input.Poll();
        Assert.True(input.GetKey(KeyCode.F));
        Assert.False(input.GetButton("Fire1"));

        source.State.SetKey(KeyCode.F, false);
        // The release needs a poll of its own. Without it the mapper would see F held throughout,
        // and the new binding would stay inactive.
        input.Poll();
        source.State.SetKey(KeyCode.F, true);
        input.Poll();
        Assert.True(input.GetButtonDown("Fire1"));
    }

    [Fact]
    public void KeyBoundElsewhere_ProducesItsTarget_AndItsOldCapNoLongerItsCode()
    {
        var (input, source) = Host();
        var keys = input.Devices.keys;
        // Gives R's code to the T key and takes it away from the R key, as the later steps show.
        keys.Bind(KeyCode.T, InputTarget.Key(KeyCode.R));
        keys.Bind(KeyCode.I, InputTarget.Axis("Vertical", 1f));
        keys.Bind(KeyCode.F, InputTarget.Button("Fire2"));

        source.State.SetKey(KeyCode.T, true);
        source.State.SetKey(KeyCode.I, true);
        source.State.SetKey(KeyCode.F, true);
        input.Poll();
        Assert.True(input.GetKey(KeyCode.R));
        // A bound key still reports its own code beside its target.
        Assert.True(input.GetKey(KeyCode.T));
        Assert.Equal(1f, input.GetAxisRaw("Vertical"));
        // A key bound to Fire2 also sets the held form of that button, as the right mouse button
        // does.
        Assert.True(input.GetButton(InputFrame.HeldFire2));

        // T has to be let go first, or it would still produce R and hide what the R key itself
        // does.
        source.State.SetKey(KeyCode.T, false);
        source.State.SetKey(KeyCode.R, true);
        input.Poll();
        Assert.False(input.GetKey(KeyCode.R));

        keys.SetDefaults();
        // R has stayed down across the reset and reports its own code again at this poll, without
        // being released first.
        input.Poll();
        Assert.True(input.GetKey(KeyCode.R));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void MouseButtonBoundToAKey_ActsOnlyWhileLocked(bool locked, bool reloads)
    {
        var (input, source) = Host();
        // A mouse button bound to a key follows the same lock rule as firing: its target stays
        // quiet while the cursor is free, but the raw button is still reported.
        input.Devices.keys.Bind(KeyCode.Mouse2, InputTarget.Key(KeyCode.R));
        source.Locked = locked;
        source.State.MouseButtons[2] = true;

        input.Poll();

        Assert.Equal(reloads, input.GetKey(KeyCode.R));
        Assert.True(input.GetMouseButton(2));
    }

    /// <summary>
    /// Motion is pixels * 0.5 * speed, so 40 pixels give 20 at speed 1 and 40 at speed 2. Inversion
    /// changes only the vertical sign, turning -5 into 5.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 20f, -5f)]
    [InlineData(2f, false, 40f, -10f)]
    [InlineData(1f, true, 20f, 5f)]
    public void MouseMotion_FollowsTheMouseSpeedAndVerticalSense(float speed, bool inverted, float x, float y)
    {
        var (input, source) = Host();
        input.Devices.mouseSensitivity = speed;
        input.Devices.invertLookY = inverted;
        source.Locked = true;
        // Uses up the first locked frame, whose motion is dropped, so that the next poll is
        // measured in full.
        input.Poll();

        source.State.MouseDelta = new Vec2(40f, 10f);
        input.Poll();

        Assert.Equal(x, input.GetAxisRaw("Mouse X"));
        Assert.Equal(y, input.GetAxisRaw("Mouse Y"));
    }

    [Fact]
    public void LastDevice_FollowsWhatWasUsed_AndAFingerOutranksTheMouseInTheSameFrame()
    {
        var (input, source) = Host();
        Assert.Equal(InputDevice.None, input.lastDevice);

        source.State.SetKey(KeyCode.W, true);
        input.Poll();
        Assert.Equal(InputDevice.KeyboardMouse, input.lastDevice);

        // W is let go so that the next frame holds only the touch and the mouse motion competing
        // with it.
        source.State.SetKey(KeyCode.W, false);
        var finger = new ScriptedInput();
        input.AddSource(finger);
        finger.SetTouch(1, new Vec2(5f, 5f));
        source.State.MouseDelta = new Vec2(3f, 0f);
        input.Poll();
        Assert.Equal(InputDevice.Touch, input.lastDevice);

        finger.LiftTouch(1);
        source.State.MouseDelta = Vec2.Zero;
        // With the finger lifted and the mouse still, nothing is in use, and the last device must
        // be kept instead of falling back to None.
        input.Poll();
        Assert.Equal(InputDevice.Touch, input.lastDevice);
    }

    static (InputSystem, MappedSource) Host()
    {
        var input = new InputSystem();
        // Sharing the input system's Devices object lets bindings, speed and inversion set there
        // reach the mapper.
        var source = new MappedSource(input.Devices);
        input.AddSource(source);
        return (input, source);
    }

    sealed class MappedSource(InputDeviceSettings settings) : IInputSource
    {
        readonly KeyboardMouseMapper mapper = new(settings);

        public KeyboardMouseState State { get; } = new();

        /// <summary>
        /// Starts false, so a test that expects looking or firing has to lock the cursor first.
        /// </summary>
        public bool Locked { get; set; }

        public void Poll(InputFrame frame) => mapper.Map(State, Locked, frame);
    }
}
