/*
 * Covers float parameters, both damped towards a target and set outright, and their use inside a
 * pose. A damped value moves only when SetFloat is called, by the time step passed in, so the
 * first two tests never step the host. The last one steps it after each call and checks that the
 * pose shows the value just computed.
 */
using Nightbreach.Core.Animation;

namespace Nightbreach.Core.Tests.Animation;

public class AnimatorParameterTests
{
    static AnimatedRig LeanRig()
    {
        var controller = new AnimatorController("Lean").AddFloat("Lean");
        controller.AddLayer("Base", "idle").Loop("idle", 1f);
        return new AnimatedRig(controller);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void SetFloat_Damped_ApproachesTargetSmoothlyWithoutOvershoot(float target)
    {
        var animator = LeanRig().Animator;
        var values = new List<float>();

        for (var frame = 0; frame < 60; frame++)
        {
            animator.SetFloat("Lean", target, 0.2f, AnimatedRig.Frame);
            // Dividing by the target turns both rows into a climb from 0 to 1, so the same checks
            // serve a negative target.
            values.Add(animator.GetFloat("Lean") / target);
        }

        Assert.All(values.Zip(values.Skip(1)), pair => Assert.True(pair.Second > pair.First, $"{pair.Second} after {pair.First}"));
        Assert.All(values, v => Assert.InRange(v, 0f, 1f));
        // The approach starts slowly: some movement in the first frame, but no more than a tenth
        // of the way.
        Assert.InRange(values[0], 0.001f, 0.1f);
        Assert.InRange(values[11], 0.5f, 0.7f); // one damp time in: a critically damped spring is about 60% there
        // 60 calls make one second, five damp times, which leaves at most 1% to go.
        Assert.InRange(values[59], 0.99f, 1f);
    }

    [Fact]
    public void SetFloat_NoDampOrPlainSet_LandsAtOnce()
    {
        var animator = LeanRig().Animator;
        // Leaves an approach towards 1 under way, so the later calls must drop its momentum as
        // well as replace its value.
        animator.SetFloat("Lean", 1f, 0.2f, AnimatedRig.Frame);

        animator.SetFloat("Lean", -1f, 0f, AnimatedRig.Frame);
        Assert.Equal(-1f, animator.GetFloat("Lean"));

        animator.SetFloat("Lean", 0.5f);
        Assert.Equal(0.5f, animator.GetFloat("Lean"));
        // The plain set ended the approach: a damped step towards the same value stays put.
        animator.SetFloat("Lean", 0.5f, 0.2f, AnimatedRig.Frame);
        Assert.Equal(0.5f, animator.GetFloat("Lean"));
    }

    [Fact]
    public void Pose_ReadsParameters_FollowsTheDampedFloat()
    {
        var controller = new AnimatorController("Lean").AddFloat("Lean");
        var rigTarget = controller.Target("Gun");
        // The pose asks for the parameter each time it is sampled, so it follows later changes.
        controller.AddLayer("Base", "lean").Loop("lean", 1f, (p, _) => p.Move(rigTarget, new Vec3(p.GetFloat("Lean"), 0f, 0f)));
        var rig = new AnimatedRig(controller);

        for (var frame = 0; frame < 12; frame++)
        {
            // The value is set before the step so that this frame's pose already uses it; the
            // other order would leave the gun one frame behind the parameter.
            rig.Animator.SetFloat("Lean", -1f, 0.2f, AnimatedRig.Frame);
            rig.Host.Step();
        }

        Assert.Equal(AnimatedRig.GunRestPosition.X + rig.Animator.GetFloat("Lean"), rig.Gun.localPosition.X, 1e-5f);
        Assert.InRange(rig.Animator.GetFloat("Lean"), -0.7f, -0.5f);
    }
}
