/*
 * Checks through a headless host when a key or button counts as down, held or up, and how axis
 * values from several sources combine. Scripted input is set on host.Input and takes effect at the
 * next Step, so each test alternates between setting input, stepping and reading.
 */
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Input;
using Nightbreach.Core.Maths;

namespace Nightbreach.Core.Tests.Input;

public class InputSystemTests
{
    static (HeadlessHost Host, InputSystem Input) NewHost()
    {
        var host = new HeadlessHost();
        host.Load(_ => { });
        return (host, host.Host.Input);
    }

    [Fact]
    public void Key_DownHeldUp_FollowTheFrames()
    {
        var (host, input) = NewHost();
        // Hold lasts until Release is called, unlike Press, which lets go by itself after one
        // frame.
        host.Input.Hold(KeyCode.R);
        host.Step();
        Assert.True(input.GetKeyDown(KeyCode.R));
        Assert.True(input.GetKey(KeyCode.R));
        host.Step();
        // Down marks only the frame in which the key went down; from the second frame on, only
        // GetKey reports it.
        Assert.False(input.GetKeyDown(KeyCode.R));
        Assert.True(input.GetKey(KeyCode.R));
        host.Input.Release(KeyCode.R);
        host.Step();
        Assert.True(input.GetKeyUp(KeyCode.R));
        Assert.False(input.GetKey(KeyCode.R));
    }

    [Fact]
    public void Press_HoldsForExactlyOneFrame()
    {
        var (host, input) = NewHost();
        host.Input.PressButton("Fire2");
        host.Input.PressMouse(0);
        host.Step();
        Assert.True(input.GetButtonDown("Fire2"));
        Assert.True(input.GetMouseButton(0));
        // Nothing is released by hand: the press runs out, and this step must report it as an up.
        host.Step();
        Assert.True(input.GetButtonUp("Fire2"));
        Assert.True(input.GetMouseButtonUp(0));
        Assert.False(input.GetButton("Fire2"));
    }

    [Fact]
    public void NoneKey_NeverFires()
    {
        var (host, input) = NewHost();
        // Even when a source holds None like a real key, no query may report it.
        host.Input.Hold(KeyCode.None);
        host.Step();
        Assert.False(input.GetKey(KeyCode.None));
        Assert.False(input.GetKeyDown(KeyCode.None));
        Assert.False(input.GetKeyUp(KeyCode.None));
    }

    sealed class ConstantSource(string axis, float value) : IInputSource
    {
        /// <summary>
        /// Adds to the axis instead of setting it, which is what lets two sources sum within one
        /// frame.
        /// </summary>
        public void Poll(InputFrame frame) => frame.AddAxis(axis, value);
    }

    /// <summary>
    /// The movement rows sum to 1.5 and -1.5 and are cut to 1 and -1. Mouse motion is an amount,
    /// not a deflection, so 3 + 4 stays 7.
    /// </summary>
    [Theory]
    [InlineData("Horizontal", 0.8f, 0.7f, 1f)]
    [InlineData("Vertical", -0.8f, -0.7f, -1f)]
    [InlineData("Mouse X", 3f, 4f, 7f)]
    public void Sources_AddUp_MovementAxesClamped(string axis, float first, float second, float expected)
    {
        var (host, input) = NewHost();
        input.AddSource(new ConstantSource(axis, first));
        input.AddSource(new ConstantSource(axis, second));
        host.Step();
        Assert.Equal(expected, input.GetAxisRaw(axis), 5);
        // An axis that no source has fed reads as zero and does not throw.
        Assert.Equal(0f, input.GetAxisRaw("Unknown axis"));
    }
}
