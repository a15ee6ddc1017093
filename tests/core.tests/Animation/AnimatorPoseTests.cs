/*
 * Checks what poses do to a transform: Move and Rotate are offsets from the rest pose, SetPosition
 * and SetRotation replace it. A channel that a state has written goes back to rest once no state
 * writes it, and one that was never written is left alone. HolsterController supplies a silent
 * "idle" and a "holster" state whose offsets grow with its time, so the pose also shows whether
 * the animator's clock runs.
 */
using Nightbreach.Core.Animation;
using Nightbreach.Core.Tests.Maths;

namespace Nightbreach.Core.Tests.Animation;

public class AnimatorPoseTests
{
    static AnimatorController HolsterController()
    {
        var controller = new AnimatorController("Gun");
        var gun = controller.Target("Gun");
        var layer = controller.AddLayer("Base", "idle");
        layer.Loop("idle", 1f);
        layer.Hold("holster", 0.3f, (p, t) =>
        {
            p.Move(gun, new Vec3(0f, -0.3f * t, 0f));
            p.Rotate(gun, 40f * t, 0f, 0f);
        });
        return controller;
    }

    [Fact]
    public void Pose_OffsetsFromRest_ReturnsToRestWhenNoStateWritesIt()
    {
        var rig = new AnimatedRig(HolsterController());
        // Start time 1 is the end of the held state, so the first pose already has the full drop
        // of 0.3 and the 40 degree turn.
        rig.Animator.Play("holster", 0, 1f);
        rig.Host.Step();

        MathAssert.Near(AnimatedRig.GunRestPosition + new Vec3(0f, -0.3f, 0f), rig.Gun.localPosition);
        MathAssert.SameRotation(AnimatedRig.GunRestRotation * Core.Maths.Rotation.Euler(40f, 0f, 0f), rig.Gun.localRotation);

        // "idle" has no pose function, so it is the animator that has to put back the channels
        // "holster" wrote.
        rig.Animator.Play("idle");
        rig.Host.Step();

        Assert.Equal(AnimatedRig.GunRestPosition, rig.Gun.localPosition);
        MathAssert.SameRotation(AnimatedRig.GunRestRotation, rig.Gun.localRotation);
    }

    [Fact]
    public void Pose_ChannelNoStateWrites_IsLeftToOtherCode()
    {
        var rig = new AnimatedRig(HolsterController());
        rig.Host.Step();
        var moved = new Vec3(5f, 5f, 5f);

        rig.Gun.localPosition = moved;
        // If the animator wrote the rest pose on every frame, these steps would overwrite the
        // position set from outside.
        rig.Host.Step(3);

        Assert.Equal(moved, rig.Gun.localPosition);
    }

    [Fact]
    public void Pose_AbsoluteWrites_IgnoreRest()
    {
        var controller = new AnimatorController("Gun");
        var gun = controller.Target("Gun");
        controller.AddLayer("Base", "set").Loop("set", 1f, (p, _) =>
        {
            p.SetPosition(gun, new Vec3(1f, 2f, 3f));
            p.SetRotation(gun, Quat.Identity);
        });
        var rig = new AnimatedRig(controller);

        rig.Host.Step();

        Assert.Equal(new Vec3(1f, 2f, 3f), rig.Gun.localPosition);
        MathAssert.SameRotation(Quat.Identity, rig.Gun.localRotation);
    }

    [Fact]
    public void Animator_InactiveObject_HoldsItsStateAndTakesPlayForWhenEnabled()
    {
        var rig = new AnimatedRig(HolsterController());
        rig.Animator.Play("holster", 0, 0.01f);
        rig.Host.Step(5);
        var held = rig.Time;
        var heldPose = rig.Gun.localPosition;

        rig.Animator.gameObject.SetActive(false);
        // 30 frames are 0.5 s, longer than the whole 0.3 s state, so a clock that kept running
        // would show in the time and the pose.
        rig.Host.Step(30);
        Assert.Equal(held, rig.Time);
        Assert.Equal(heldPose, rig.Gun.localPosition);

        // Requested while the object is inactive and carried out by the first step after it is
        // enabled: time 0.5 gives a drop of 0.3 * 0.5 = 0.15.
        rig.Animator.Play("holster", 0, 0.5f);
        rig.Animator.gameObject.SetActive(true);
        rig.Host.Step();

        Assert.Equal(0.5f, rig.Time);
        MathAssert.Near(AnimatedRig.GunRestPosition + new Vec3(0f, -0.15f, 0f), rig.Gun.localPosition);
    }
}
