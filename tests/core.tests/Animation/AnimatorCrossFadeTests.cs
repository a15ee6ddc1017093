/*
 * Pins how a cross-fade mixes the old and the new state of a layer over time, and how Play cuts it
 * short. Each test builds a controller whose states move the "Gun" target, steps the host frame by
 * frame and compares the gun's local pose with its rest pose plus the expected share of the
 * offset.
 */
using Nightbreach.Core.Animation;
using Nightbreach.Core.Tests.Maths;

namespace Nightbreach.Core.Tests.Animation;

public class AnimatorCrossFadeTests
{
    [Fact]
    public void CrossFade_FractionOfEnteredStatesLength_BlendsPositionAndRotationOverThatTime()
    {
        var controller = new AnimatorController("Gun");
        var gun = controller.Target("Gun");
        var layer = controller.AddLayer("Base", "idle");
        layer.Loop("idle", 1f, (p, _) => p.Move(gun, Vec3.Zero));
        layer.Hold("Aim", 2f, (p, _) =>
        {
            p.Move(gun, new Vec3(0f, 2f, 0f));
            p.Rotate(gun, 40f, 0f, 0f);
        });
        var rig = new AnimatedRig(controller);
        rig.Host.Step();

        // 0.1 of the 2 s target is a 0.2 s fade: 12 frames, half done 6 frames after the first pose.
        rig.Animator.CrossFade("Aim", 0.1f);
        rig.Host.Step();
        // The entered state is the current one from the first frame of the fade, though its weight
        // is still 0 and the gun has not moved.
        Assert.Equal("Aim", rig.State);
        Assert.True(rig.Animator.IsInTransition(0));
        MathAssert.Near(AnimatedRig.GunRestPosition, rig.Gun.localPosition);

        rig.Host.Step(6);
        Assert.True(rig.Animator.IsInTransition(0));
        // At half weight the 2 unit lift gives 1 and the 40 degree turn gives 20.
        MathAssert.Near(AnimatedRig.GunRestPosition + new Vec3(0f, 1f, 0f), rig.Gun.localPosition);
        MathAssert.SameRotation(AnimatedRig.GunRestRotation * Core.Maths.Rotation.Euler(20f, 0f, 0f), rig.Gun.localRotation);

        // This makes 13 frames since the first pose, one more than the fade lasts, so the blend
        // must be over.
        rig.Host.Step(7);
        Assert.False(rig.Animator.IsInTransition(0));
        MathAssert.Near(AnimatedRig.GunRestPosition + new Vec3(0f, 2f, 0f), rig.Gun.localPosition);
        MathAssert.SameRotation(AnimatedRig.GunRestRotation * Core.Maths.Rotation.Euler(40f, 0f, 0f), rig.Gun.localRotation);
    }

    [Fact]
    public void Play_DuringCrossFade_CutsToTheStateAtOnce()
    {
        var controller = new AnimatorController("Gun");
        var gun = controller.Target("Gun");
        var layer = controller.AddLayer("Base", "idle");
        layer.Loop("idle", 1f);
        layer.Hold("Aim", 1f, (p, _) => p.Move(gun, new Vec3(0f, 2f, 0f)));
        layer.Hold("fire", 1f, (p, _) => p.Move(gun, new Vec3(0f, 3f, 0f)));
        var rig = new AnimatedRig(controller);
        rig.Host.Step();
        // Half of the 1 s state is a 30 frame fade, so it is still running when Play is called 5
        // frames later.
        rig.Animator.CrossFade("Aim", 0.5f);
        rig.Host.Step(5);

        rig.Animator.Play("fire", 0, 0.01f);
        rig.Host.Step();

        Assert.False(rig.Animator.IsInTransition(0));
        // Anything left of the blend would mix in lower poses and keep the height under 3.
        Assert.Equal(AnimatedRig.GunRestPosition.Y + 3f, rig.Gun.localPosition.Y, 1e-5f);
    }
}
