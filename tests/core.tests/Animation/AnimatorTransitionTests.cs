/*
 * Exercises transitions that fire by themselves when a parameter meets their condition. The
 * parameter is set on the animator, the host is stepped, and the layer enters the target state and
 * blends towards it for the given seconds. The first test covers each condition mode at one
 * moment, the second runs a full trip to "walk" and back.
 */
using Nightbreach.Core.Animation;

namespace Nightbreach.Core.Tests.Animation;

public class AnimatorTransitionTests
{
    [Theory]
    [InlineData(AnimatorConditionMode.IsTrue, 1f, "walk")]
    [InlineData(AnimatorConditionMode.IsTrue, 0f, "idle")]
    [InlineData(AnimatorConditionMode.IsFalse, 0f, "walk")]
    [InlineData(AnimatorConditionMode.Above, 0.7f, "walk")]
    [InlineData(AnimatorConditionMode.Above, 0.5f, "idle")]
    [InlineData(AnimatorConditionMode.Below, 0.3f, "walk")]
    public void Transition_ConditionOnParameter_MovesOnlyWhenItHolds(AnimatorConditionMode mode, float value, string expected)
    {
        // Bool rows carry their value as 1 or 0. The threshold of 0.5 matters only to the float
        // modes.
        var isBool = mode is AnimatorConditionMode.IsTrue or AnimatorConditionMode.IsFalse;
        var controller = new AnimatorController("Walker").AddBool("Walk").AddFloat("Speed");
        var layer = controller.AddLayer("Base", "idle");
        layer.Loop("idle", 1f);
        layer.Loop("walk", 1f);
        // The comparison is strict: a speed of exactly 0.5 is not above 0.5 and stays in "idle".
        layer.Transition("idle", "walk", new AnimatorCondition(isBool ? "Walk" : "Speed", mode, 0.5f), blendSeconds: 0.25f);
        var rig = new AnimatedRig(controller);
        if (isBool) rig.Animator.SetBool("Walk", value != 0f);
        else rig.Animator.SetFloat("Speed", value);

        // Two frames are enough to enter "walk" but far too few to finish the 15 frame blend, so a
        // fired transition must still report itself as blending.
        rig.Host.Step(2);

        Assert.Equal(expected, rig.State);
        Assert.Equal(expected == "walk", rig.Animator.IsInTransition(0));
    }

    [Fact]
    public void Transition_BoolFlipsBack_ReturnsAfterTheBlend()
    {
        var controller = new AnimatorController("Gun").AddBool("Walk");
        var gun = controller.Target("Gun");
        var layer = controller.AddLayer("Base", "idle");
        layer.Loop("idle", 1f);
        layer.Loop("walk", 1f, (p, _) => p.Move(gun, new Vec3(1f, 0f, 0f)));
        // The two conditions exclude each other, so whichever value "Walk" has, the layer settles
        // in one state and does not bounce.
        layer.Transition("idle", "walk", AnimatorCondition.IsTrue("Walk"), 0.1f)
             .Transition("walk", "idle", AnimatorCondition.IsFalse("Walk"), 0.1f);
        var rig = new AnimatedRig(controller);
        rig.Animator.SetBool("Walk", true);
        // 20 frames outlast the 0.1 s blend, which takes 6, so the state and the pose have
        // settled.
        rig.Host.Step(20);
        Assert.Equal(("walk", false), (rig.State, rig.Animator.IsInTransition(0)));
        Assert.Equal(AnimatedRig.GunRestPosition.X + 1f, rig.Gun.localPosition.X, 1e-5f);

        rig.Animator.SetBool("Walk", false);
        rig.Host.Step(20);

        Assert.Equal(("idle", false), (rig.State, rig.Animator.IsInTransition(0)));
        // "idle" does not move the gun, so blending back to it ends at the rest position.
        Assert.Equal(AnimatedRig.GunRestPosition.X, rig.Gun.localPosition.X, 1e-5f);
    }
}
