/*
 * Checks how the first-person controller turns scripted axes, keys and stored sensitivity into
 * walking, view rotation and cursor state. Each test drives a fresh PlayerRig: it sets an axis,
 * which stays set until changed, steps frames, then reads the body's velocity, the player's yaw or
 * the camera's pitch. Yaw lives on the player's transform and pitch on the camera's local
 * rotation, so the two are asserted in different places. Walking tests go through
 * LocalVelocityAfterWalking, which gives the velocity in the player's own axes.
 */
using Nightbreach.Core.Input;
using Nightbreach.Core.Maths;

namespace Nightbreach.Game.Tests.Players;

public class ControllerTests
{
    /// <summary>
    /// Builds a new rig per call, so results can be compared without one walk affecting the next.
    /// In the returned vector Z is forward and X is sideways.
    /// </summary>
    static Vec3 LocalVelocityAfterWalking(float horizontal, float vertical, float seconds = 1f)
    {
        var rig = new PlayerRig();
        rig.Host.AdvanceSeconds(0.5f); // settle on the floor
        rig.Host.Input.SetAxis("Horizontal", horizontal);
        rig.Host.Input.SetAxis("Vertical", vertical);
        rig.Host.AdvanceSeconds(seconds);
        return rig.Player.transform.InverseTransformDirection(rig.Body.velocity);
    }

    [Fact]
    public void DiagonalInput_IsNormalised_ButAShortOneIsNot()
    {
        // Speeds are compared as ratios to the plain forward walk, so mass, drag and walk speed
        // cancel out. Input (1, 1) has length 1.41 and is scaled down, leaving 0.71 forward; (0.6,
        // 0.8) has length 1 and keeps its 0.8.
        var forward = LocalVelocityAfterWalking(0f, 1f).Z;
        var diagonal = LocalVelocityAfterWalking(1f, 1f).Z;
        var partial = LocalVelocityAfterWalking(0.6f, 0.8f).Z;

        Assert.True(forward > 0.5f, $"forward speed {forward}");
        Assert.Equal(1f / MathF.Sqrt(2f), diagonal / forward, 2);
        Assert.Equal(0.8f, partial / forward, 2);
    }

    /// <summary>
    /// Exactly 0.1 on either axis is still, 0.11 moves, and the sign does not matter; one axis past
    /// the threshold is enough.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f, false)]
    [InlineData(-0.1f, 0f, false)]
    [InlineData(0f, 0.1f, false)]
    [InlineData(0.11f, 0f, true)]
    [InlineData(0f, -0.11f, true)]
    public void AxisThreshold_IsStrict(float horizontal, float vertical, bool moves)
    {
        var velocity = LocalVelocityAfterWalking(horizontal, vertical);
        Assert.Equal(moves, velocity.Length() > 0.01f);
    }

    [Fact]
    public void Jumping_StopsWalking_ButTheViewStillTurns()
    {
        var rig = new PlayerRig();
        rig.Host.AdvanceSeconds(0.5f);
        // The flag is set directly, with forward input and mouse movement held together, so one
        // run shows the walk blocked and the turn allowed.
        rig.Player.Jump = true;
        rig.Host.Input.SetAxis("Vertical", 1f);
        rig.Host.Input.SetAxis("Mouse X", 10f);
        rig.Host.AdvanceSeconds(0.5f);
        Assert.True(rig.Body.velocity.Length() < 0.01f);
        Assert.NotEqual(0f, rig.Player.transform.eulerAngles.Y);
    }

    [Fact]
    public void Pitch_StopsAtTheBound()
    {
        var rig = new PlayerRig();
        rig.Host.Input.SetAxis("Mouse Y", 20f); // 6 degrees a frame
        // Thirty frames at 6 degrees ask for 180, twice the 90 degree bound, so the clamp must
        // act.
        rig.Host.Step(30);
        // Positive vertical input raises the view; it stops looking straight up.
        Assert.Equal(1f, Vec3.Transform(Vec3.UnitZ, rig.Camera.localRotation).Y, 3);
        Assert.Equal(-90f, AngleAboutX(rig.Controller.mouseLook.m_CameraTargetRot), 2);
    }

    [Fact]
    public void Aiming_HalvesTheSensitivity_WithoutTouchingTheStoredOne()
    {
        var rig = new PlayerRig();
        rig.Gun.Aiming = true;
        rig.Host.Step();
        // The stored sensitivity of 3 arrives as 0.3 in def_sensX. Aiming changes only the live
        // value, which lets the full one come back afterwards.
        Assert.Equal(0.15f, rig.Controller.mouseLook.XSensitivity, 5);
        Assert.Equal(0.3f, rig.Controller.def_sensX, 5);
    }

    [Fact]
    public void TimeScaleZero_HoldsTheView()
    {
        var rig = new PlayerRig();
        rig.Host.Host.Time.timeScale = 0f;
        rig.Host.Input.SetAxis("Mouse X", 10f);
        rig.Host.Step(10);
        Assert.Equal(0f, rig.Player.transform.eulerAngles.Y, 3);
    }

    [Fact]
    public void HeldView_IgnoresInput_AndResumesFromWhereItIs()
    {
        var rig = new PlayerRig();
        rig.Controller.canrotate = false;
        rig.Host.Input.SetAxis("Mouse X", 10f);
        rig.Host.Step(10);
        Assert.Equal(0f, rig.Player.transform.eulerAngles.Y, 3);

        // Turn the body from outside while the view is held. With the mouse at rest, a controller
        // that kept its old target would swing back to 0 on release instead of staying at 45.
        rig.Player.transform.rotation = Rotation.Euler(0f, 45f, 0f);
        rig.Host.Input.SetAxis("Mouse X", 0f);
        rig.Host.Step();
        rig.Controller.canrotate = true;
        rig.Host.Step();
        Assert.Equal(45f, rig.Player.transform.eulerAngles.Y, 2);
    }

    [Fact]
    public void Escape_UnlocksTheCursor_AndAClickLocksItAgain()
    {
        var rig = new PlayerRig();
        var cursor = rig.Host.Host.Input.Cursor;
        Assert.Equal(CursorLockMode.Locked, cursor.lockState);

        rig.Host.Input.Press(KeyCode.Escape);
        rig.Host.Step(2);
        Assert.Equal(CursorLockMode.None, cursor.lockState);
        Assert.True(cursor.visible);

        rig.Host.Input.PressMouse(0);
        rig.Host.Step(2);
        Assert.Equal(CursorLockMode.Locked, cursor.lockState);
        Assert.False(cursor.visible);
    }

    /// <summary>
    /// Not-a-number, both infinities, a huge finite value and a negative one must all be refused,
    /// so a plain finiteness test would not be enough.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(1e30f)]
    [InlineData(-400f)]
    public void StoredSensitivityUnusable_TurnsAtTheDefaultWithOneWarning(float stored)
    {
        var sane = new PlayerRig();
        var damaged = new PlayerRig(sensitivityX: stored);

        foreach (var rig in new[] { sane, damaged })
        {
            rig.Host.Input.SetAxis("Mouse X", 10f);
            rig.Host.Step(60);
        }

        // The undamaged rig stores 3, so equal yaw after the same 60 frames shows the fallback
        // turns at that rate.
        Assert.Equal(sane.Player.transform.eulerAngles.Y, damaged.Player.transform.eulerAngles.Y, 3);
        var warnings = damaged.Host.Host.LogRecord.Entries.Where(e => e.Level == Core.Logging.LogLevel.Warning).ToList();
        // Assert.Single also fails if the warning repeats on later frames; the message must name
        // the preference key in quotes.
        Assert.Contains("\"SensX\"", Assert.Single(warnings).Message);
    }

    /// <summary>
    /// Pitch in degrees for a rotation about X only: q.X / q.W is the tangent of the half angle,
    /// and 114.59156 is 2 * 180 / pi. For -90 degrees the ratio is -1, its arctangent -0.785, and
    /// the product -90.
    /// </summary>
    static float AngleAboutX(Quat q) => 114.59156f * MathF.Atan(q.X / q.W);
}
