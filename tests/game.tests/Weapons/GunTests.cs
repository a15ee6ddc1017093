/*
 * Tests the gun's firing rules on a PlayerRig: rate, magazine, animation states, pellets, accuracy
 * and recoil. The gun is configured as the rig is built, FinishDraw must run before a shot can be
 * expected, and stepping the host then gives exact frame counts to compare with the ammunition
 * left.
 */
using Nightbreach.Core.Maths;
using Nightbreach.Game.Tests.Players;

namespace Nightbreach.Game.Tests.Weapons;

public class GunTests
{
    [Fact]
    public void FireRateZero_FiresOncePerFrame_UntilTheLastRound()
    {
        var rig = new PlayerRig(configureGun: g => { g.FireRate = 0f; g.MagazineSize = 5f; });
        rig.FinishDraw();
        rig.Host.Input.HoldButton("Fire1");
        rig.Host.Step();
        Assert.Equal(4f, rig.Gun.currentammo);
        rig.Host.Step(3);
        Assert.Equal(1f, rig.Gun.currentammo);
        // One round is left for these five frames, so the count must stop at 0 and not go
        // negative.
        rig.Host.Step(5);
        Assert.Equal(0f, rig.Gun.currentammo);
    }

    [Fact]
    public void FireRate_CountdownMustGoBelowZero()
    {
        // 0.05 s between shots at 0.025 s frames: the countdown reaches exactly 0 on the second frame, and waits.
        var rig = new PlayerRig(configureGun: g => g.FireRate = 0.05f);
        rig.Host.FrameSeconds = 0.025f;
        rig.FinishDraw();
        rig.Host.Input.HoldButton("Fire1");
        // Shots fall on frames 1, 4 and 7, which makes three. Firing at exactly 0 would give
        // frames 1, 3, 5 and 7, and leave 26 rounds.
        rig.Host.Step(7);
        Assert.Equal(30f - 3f, rig.Gun.currentammo);
    }

    [Theory]
    [InlineData("draw")]
    [InlineData("draw2")]
    [InlineData("holster")]
    public void DrawingOrHolstering_NeverFires_NorCancelsAReload(string state)
    {
        var rig = new PlayerRig();
        rig.FinishDraw();
        // A real reload is started first so that its pending Reload call exists; the last
        // assertion checks that the call survives the attempts to fire.
        rig.Host.Input.Press(KeyCode.R);
        rig.Host.Step();
        Assert.True(rig.Gun.Reloading);
        rig.GunAnimator.Play(state, 0, 0.01f);
        rig.Gun.Reloading = false; // let the fire step reach the animation test
        rig.Host.Input.HoldButton("Fire1");
        rig.Host.Step(3);
        Assert.Equal(30f, rig.Gun.currentammo);
        Assert.True(rig.Gun.IsInvoking("Reload"));
    }

    [Fact]
    public void Shotgun_FiresNinePellets_AndSpendsOneShell()
    {
        var rig = new PlayerRig(shotgun: true);
        rig.FinishDraw();
        rig.Host.Input.PressButton("Fire1");
        rig.Host.Step();
        // Nine separate impacts come from a single shell: the pellets do not each cost ammunition.
        Assert.Equal(9, rig.CountObjects("BulletImpact"));
        Assert.Equal(4f, rig.Gun.currentammo);
    }

    [Fact]
    public void AimedShot_GoesThroughTheExactCentre_EvenWhileMoving()
    {
        // Both error values are large and the body is moving, so a shot that used either would be
        // likely to miss the centre.
        var rig = new PlayerRig(configureGun: g => { g.hipfire_error = 0.2f; g.move_error = 0.1f; });
        rig.FinishDraw();
        rig.Gun.Aiming = true;
        rig.Body.velocity = new Vec3(4f, 0f, 0f);
        rig.Host.Input.PressButton("Fire1");
        rig.Host.Step();
        var hit = rig.Gun.LastHit.point;
        var camera = rig.Camera.position;
        Assert.Equal(camera.X, hit.X, 1);
        Assert.Equal(camera.Y, hit.Y, 1);
    }

    [Fact]
    public void Recoil_KicksTheCameraTarget_AndBuildsUpToItsCap()
    {
        var rig = new PlayerRig(configureGun: g =>
        {
            g.FireRate = 0f;
            g.Recoil_Vertical_Buildup = 0.01f;
            g.Recoil_Vertical_Max = 0.025f;
        });
        rig.FinishDraw();
        var before = rig.Controller.mouseLook.m_CameraTargetRot.X;
        rig.Host.Input.PressButton("Fire1");
        rig.Host.Step();
        Assert.Equal(before - 0.01f, rig.Controller.mouseLook.m_CameraTargetRot.X, 4);
        rig.Host.Input.HoldButton("Fire1");
        rig.Host.Step(5);
        // Six shots have been fired, yet the value grows 0.01, 0.02, 0.03 and stops. A step is
        // still added at 0.02 because that is under 0.025, so the result may pass the cap by part
        // of a step.
        Assert.Equal(0.03f, rig.Gun.Recoil.Vertical, 4);
    }
}
