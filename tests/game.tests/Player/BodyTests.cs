/*
 * Checks the player's body rules on a running simulation: start-up values, footsteps, damage and
 * death, walking speed, render size, the flash effect and the capsule's height. Every test builds
 * its own PlayerRig, whose constructor has already run one frame, so nothing carries over between
 * tests. A test then sets public state or scripted input, steps the host, and reads the outcome
 * from components, animators or the audio recorder. Values the player works out per frame need at
 * least one step before they are asserted.
 */
using Nightbreach.Core.Maths;

namespace Nightbreach.Game.Tests.Players;

public class BodyTests
{
    [Fact]
    public void Start_TakesTheGunsWalkSpeed_AndSetsTheClock()
    {
        var rig = new PlayerRig();
        Assert.Same(rig.Gun, rig.Player.currentGunScript);
        Assert.Same(rig.Gun.gameObject, rig.Player.currentGun);
        Assert.Equal(PlayerRig.WalkSpeed, rig.Player.default_speed);
        Assert.Equal(0.02f, rig.Host.Host.Time.fixedDeltaTime);
        Assert.Equal(60, rig.Host.Host.Application.targetFrameRate);
    }

    [Fact]
    public void Footsteps_SoundEveryHalfSecondOfWalking()
    {
        var rig = new PlayerRig();
        // Let the player settle before clearing the recorder, so the count below holds only sounds
        // from the walk.
        rig.Host.AdvanceSeconds(0.5f);
        rig.Audio.Clear();
        rig.Host.Input.SetAxis("Vertical", 1f);
        rig.Host.AdvanceSeconds(2.6f);
        var steps = rig.Audio.Plays.Count(p => p.ClipName == "step");
        // At one step per 0.5 s, 2.6 s has room for five; four is accepted because the first may
        // come late while the body gets moving.
        Assert.InRange(steps, 4, 5);

        rig.Host.Input.SetAxis("Vertical", 0f);
        // Two seconds let the body come to rest; only the silent second after the clear is judged.
        rig.Host.AdvanceSeconds(2f);
        rig.Audio.Clear();
        rig.Host.AdvanceSeconds(1f);
        Assert.DoesNotContain(rig.Audio.Plays, p => p.ClipName == "step");
        Assert.Equal(0.5f, rig.Player.stepTimer);
    }

    /// <summary>
    /// The first case overshoots (10 - 25 must give 0, not -15); the last deals no damage yet must
    /// still flash and stop the body.
    /// </summary>
    [Theory]
    [InlineData(10, 25, 0)]
    [InlineData(100, 30, 70)]
    [InlineData(50, 0, 50)]
    public void TakeDamage_ClampsAtZero_AndAlwaysFlashesRedAndStopsTheBody(int health, int damage, int left)
    {
        var rig = new PlayerRig();
        rig.Player.health = health;
        rig.Body.velocity = new Vec3(3f, 0f, 0f);
        rig.Player.TakeDamage(damage);
        Assert.Equal(left, rig.Player.health);
        // Read before any step, so TakeDamage itself must clear the velocity; the vignette state
        // shows up only after a frame.
        Assert.Equal(Vec3.Zero, rig.Body.velocity);
        rig.Host.Step();
        Assert.Equal("RedVignette", rig.HudAnimator.GetCurrentStateName(2));
    }

    [Fact]
    public void Death_HoldsTheView_HidesTheGunAfterAMoment_AndLevelsTheCamera()
    {
        var rig = new PlayerRig();
        rig.Player.health = 10;
        rig.Camera.localRotation = Rotation.Euler(-40f, 0f, 0f);
        rig.Player.TakeDamage(25);
        rig.Host.Step();

        Assert.True(rig.Player.Dead);
        Assert.False(rig.Controller.canrotate);
        Assert.True(rig.DeathVignette.activeSelf);
        Assert.Equal("Die", rig.LeanAnimator.GetCurrentStateName(0));
        // Still visible one frame after death; by 0.4 s it must be gone, which pins the delay
        // between the two.
        Assert.True(rig.Gun.gameObject.activeSelf);

        rig.Host.AdvanceSeconds(0.4f);
        Assert.False(rig.Gun.gameObject.activeSelf);
        Assert.True(rig.Body.isKinematic);
        // The forward vector has no Y part when the view is level, whatever its yaw, so the 40
        // degree tilt must be gone.
        Assert.Equal(0f, Vec3.Transform(Vec3.UnitZ, rig.Camera.localRotation).Y, 3);
    }

    [Fact]
    public void Aiming_WinsOverAdrenaline_ForTheWalkingSpeed()
    {
        var rig = new PlayerRig();
        rig.Player.adrenaline_speed = true;
        rig.Host.Step();
        Assert.Equal(PlayerRig.WalkSpeed * 1.3f, rig.Player.currentSpeed, 3);
        rig.Gun.Aiming = true;
        rig.Host.Step();
        // 200 / 3 is about 66.7. Adrenaline is still on, so stacking both would give 260 / 3,
        // about 86.7, and fail.
        Assert.Equal(PlayerRig.WalkSpeed / 3f, rig.Player.currentSpeed, 3);
    }

    /// <summary>
    /// The setting picks the divisor: 4 keeps the native size, 3 halves it, 2 takes a third (1080 /
    /// 3 = 360) and 1 a quarter (2400 / 4 = 600).
    /// </summary>
    [Theory]
    [InlineData(4, 1080, 2400)]
    [InlineData(3, 540, 1200)]
    [InlineData(2, 360, 800)]
    [InlineData(1, 270, 600)]
    public void RenderResolution_FollowsTheSetting(int setting, int width, int height)
    {
        var rig = new PlayerRig();
        rig.Player.nativewidth = 1080;
        rig.Player.nativeheight = 2400;
        rig.Player.currentsetting = setting;
        rig.Host.Step();
        Assert.Equal((width, height), (rig.Host.Host.Screen.renderWidth, rig.Host.Host.Screen.renderHeight));
    }

    [Fact]
    public void GetFlashed_OnlyCountsWhenTheSensorSeesTheFlash()
    {
        var rig = new PlayerRig();
        rig.Player.GetFlashed(3f);
        rig.Host.Step();
        Assert.False(rig.HudAnimator.GetBool("Flashed"));

        // The rig's flash sensor has no collider of its own, so the test sets the obstruction by
        // hand.
        rig.FlashSensor.Obstruction = true;
        rig.Player.GetFlashed(3f);
        Assert.True(rig.HudAnimator.GetBool("Flashed"));
        rig.Host.AdvanceSeconds(3.1f);
        Assert.False(rig.HudAnimator.GetBool("Flashed"));
    }

    [Fact]
    public void Capsule_HeldLowWhileVaulting_ThenGrowsBackAtFiveUnitsASecond()
    {
        var rig = new PlayerRig();
        rig.Player.Vaulting = true;
        rig.Host.Step();
        Assert.Equal(0.5f, rig.Player.cc!.height);
        Assert.True(rig.Body.isKinematic);

        rig.Player.Vaulting = false;
        // 0.5 + 5 * 0.1 = 1.0. The last metre takes 0.2 s more, so the longer wait below also
        // shows that growth stops at exactly 2.
        rig.Host.Step(6); // 0.1 s
        Assert.Equal(1f, rig.Player.cc.height, 2);
        rig.Host.AdvanceSeconds(0.5f);
        Assert.Equal(2f, rig.Player.cc.height);
    }
}
