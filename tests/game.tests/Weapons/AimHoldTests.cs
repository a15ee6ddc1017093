/*
 * Checks how the length and the source of an aim press decide whether aiming lasts. ReadyRig gives
 * a gun that has finished its draw, the two press helpers imitate mouse and touch, and the tests
 * read Gun.Aiming after the release.
 */
using Nightbreach.Core.Input;
using Nightbreach.Core.Maths;
using Nightbreach.Game.Tests.Players;

namespace Nightbreach.Game.Tests.Weapons;

/// <summary>A mouse button or trigger aims while held and toggles when tapped; the touch layer's aim button always toggles.</summary>
public class AimHoldTests
{
    /// <summary>
    /// Tap and Hold lie on either side of the time at which a press stops counting as a tap.
    /// </summary>
    const float Tap = 0.1f;
    const float Hold = 0.6f;

    static PlayerRig ReadyRig(bool toggles = false)
    {
        var rig = new PlayerRig();
        rig.FinishDraw();
        rig.Gun.aimToggles = toggles;
        return rig;
    }

    // What a mouse's right button gives the game: "Fire2" and the held marker, for as long as it is down.
    static void PressMouseAim(PlayerRig rig, float seconds)
    {
        rig.Host.Input.HoldButton("Fire2");
        rig.Host.Input.HoldButton(InputFrame.HeldFire2);
        rig.Host.AdvanceSeconds(seconds);
        rig.Host.Input.ReleaseButton("Fire2");
        rig.Host.Input.ReleaseButton(InputFrame.HeldFire2);
        // One more frame lets the gun see the release before the caller looks at it.
        rig.Host.Step();
    }

    /// <summary>
    /// The same press as the mouse's but without the held marker, which is what sets the two
    /// sources apart.
    /// </summary>
    static void PressTouchAim(PlayerRig rig, float seconds)
    {
        rig.Host.Input.HoldButton("Fire2");
        rig.Host.AdvanceSeconds(seconds);
        rig.Host.Input.ReleaseButton("Fire2");
        rig.Host.Step();
    }

    [Fact]
    public void MouseHold_AimsWhileHeldAndStopsOnRelease()
    {
        var rig = ReadyRig();
        // Pressed by hand instead of through PressMouseAim, because the aim must also be read
        // while the button is down.
        rig.Host.Input.HoldButton("Fire2");
        rig.Host.Input.HoldButton(InputFrame.HeldFire2);
        rig.Host.AdvanceSeconds(Hold);
        Assert.True(rig.Gun.Aiming);

        rig.Host.Input.ReleaseButton("Fire2");
        rig.Host.Input.ReleaseButton(InputFrame.HeldFire2);
        rig.Host.Step();
        Assert.False(rig.Gun.Aiming);
    }

    [Fact]
    public void MouseTap_TogglesOnAndTheNextTapTogglesOff()
    {
        var rig = ReadyRig();
        PressMouseAim(rig, Tap);
        Assert.True(rig.Gun.Aiming);

        PressMouseAim(rig, Tap);
        Assert.False(rig.Gun.Aiming);
    }

    [Fact]
    public void MouseHold_AfterATappedAim_EndsTheAimAtThePressAndStaysOff()
    {
        var rig = ReadyRig();
        PressMouseAim(rig, Tap);
        // The tap left the aim on, so this press turns it off. Its release after 0.6 s must not
        // switch it back on.
        PressMouseAim(rig, Hold);

        Assert.False(rig.Gun.Aiming);
    }

    [Theory]
    [InlineData(true, Tap)]
    [InlineData(true, Hold)]
    [InlineData(false, Tap)]
    [InlineData(false, Hold)]
    public void Press_OnTheTouchLayerOrWithToggleChosen_AlwaysToggles(bool touch, float seconds)
    {
        // The touch cases leave the toggle option off, so the touch source alone has to explain
        // the toggling; the mouse cases turn it on.
        var rig = ReadyRig(toggles: !touch);
        if (touch) PressTouchAim(rig, seconds);
        else PressMouseAim(rig, seconds);
        Assert.True(rig.Gun.Aiming);

        if (touch) PressTouchAim(rig, seconds);
        else PressMouseAim(rig, seconds);
        Assert.False(rig.Gun.Aiming);
    }

    [Fact]
    public void MouseHold_StartedDuringAReload_DoesNotAimOrUnaimOnRelease()
    {
        var rig = ReadyRig();
        rig.Host.Input.Press(KeyCode.R);
        rig.Host.Step();
        // The reload has begun one frame earlier. Neither this press nor its release may change
        // the aim, which was off.
        PressMouseAim(rig, Hold);

        Assert.False(rig.Gun.Aiming);
    }
}
