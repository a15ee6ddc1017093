using Nightbreach.Core.Input;
using Nightbreach.Core.Maths;

namespace Nightbreach.Core.Tests.Input;

public sealed class KeyboardMouseMapperTests
{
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
        source.State.MouseDelta = new Vec2(240f, 60f);
        input.Poll();
        Assert.Equal(0f, input.GetAxisRaw("Mouse X"));

        source.State.MouseDelta = new Vec2(40f, 10f);
        input.Poll();

        Assert.Equal(40f * KeyboardMouseMapper.DefaultLookPixelsToAxis, input.GetAxisRaw("Mouse X"));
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
        input.Poll();

        Assert.Equal(fires, input.GetButton("Fire1"));
        Assert.Equal(fires, input.GetButton("Fire2"));
        Assert.Equal(fires, input.GetButton(InputFrame.HeldFire2));
        Assert.Equal(fires ? 2.5f : 0f, input.GetAxisRaw("Mouse X"));
        Assert.True(input.GetMouseButton(0));
        Assert.True(input.GetKey(KeyCode.Mouse1));
    }

    static (InputSystem, MappedSource) Host()
    {
        var input = new InputSystem();
        var source = new MappedSource();
        input.AddSource(source);
        return (input, source);
    }

    sealed class MappedSource : IInputSource
    {
        readonly KeyboardMouseMapper mapper = new();

        public KeyboardMouseState State { get; } = new();

        public bool Locked { get; set; }

        public void Poll(InputFrame frame) => mapper.Map(State, Locked, frame);
    }
}
