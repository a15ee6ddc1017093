/*
 * Checks how animators advance over whole frames: which clock and speed they follow, and what
 * happens when one is switched off while others are being evaluated. Each test builds a headless
 * scene, steps it a fixed number of frames and compares normalized state times. Step counts are
 * written as 1 + n because the first frame only enters the state, at time 0.
 */
using Nightbreach.Core.Animation;
using Nightbreach.Core.Hosting;

namespace Nightbreach.Core.Tests.Animation;

public class AnimationSystemTests
{
    [Theory]
    [InlineData(AnimatorUpdateMode.Normal, 1f, 1f, 0.25f)]
    [InlineData(AnimatorUpdateMode.Normal, 0f, 1f, 0f)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 0f, 1f, 0.25f)]
    [InlineData(AnimatorUpdateMode.Normal, 0.5f, 2f, 0.25f)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 1f, 0f, 0f)]
    public void Evaluate_ClockAndSpeed_AdvanceStateTime(AnimatorUpdateMode mode, float timeScale, float speed, float expected)
    {
        var controller = new AnimatorController("Menu");
        controller.AddLayer("Base", "idle").Loop("idle", 2f);
        var rig = new AnimatedRig(controller);
        rig.Animator.updateMode = mode;
        rig.Animator.speed = speed;
        rig.Host.Host.Time.timeScale = timeScale;

        // Thirty frames of 1/60 s make 0.5 s, a quarter of the 2 s loop. A time scale of 0.5 with
        // speed 2 cancels out to the same 0.25.
        rig.Host.Step(1 + 30);

        Assert.Equal(expected, rig.Time, 1e-4f);
    }

    [Fact]
    public void Evaluate_AnimatorsToggledMidPass_SkipsDisabledAndKeepsTheRestRunning()
    {
        var disabler = new DisableOnEnter();
        var plain = new AnimatorController("Plain");
        plain.AddLayer("Base", "idle").Loop("idle", 1f);
        var trigger = new AnimatorController("Trigger");
        trigger.AddLayer("Base", "idle").Loop("idle", 1f).With(disabler);
        Animator a = null!, b = null!, c = null!;
        var host = new HeadlessHost();
        host.Load(scene =>
        {
            a = scene.CreateObject("A").AddComponent<Animator>();
            b = scene.CreateObject("B").AddComponent<Animator>();
            c = scene.CreateObject("C").AddComponent<Animator>();
            a.runtimeAnimatorController = trigger;
            b.runtimeAnimatorController = plain;
            c.runtimeAnimatorController = plain;
        });
        // Set before the first step, since that is when A enters its state and the callback fires.
        disabler.Target = b;
        // The loop lasts 1 s, so this time multiplied by 60 is the number of frames advanced.
        float Time(Animator animator) => animator.GetCurrentAnimatorStateInfo(0).normalizedTime;

        host.Step(1 + 6);
        Assert.Equal((6f, 0f, 6f), (Time(a) * 60f, Time(b) * 60f, Time(c) * 60f), new NearTriple());

        // B stays on from here because A's loop doesn't enter its state again. Of the next four
        // frames B spends one entering, so it reaches 3, then 5 after the last two; C stops at 10
        // while A goes on to 12.
        b.enabled = true;
        host.Step(1 + 3);
        c.enabled = false;
        host.Step(2);

        Assert.Equal((12f, 5f, 10f), (Time(a) * 60f, Time(b) * 60f, Time(c) * 60f), new NearTriple());
    }

    sealed class DisableOnEnter : StateMachineBehaviour
    {
        public Animator? Target;

        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
        {
            if (Target is not null) Target.enabled = false;
        }
    }

    sealed class NearTriple : IEqualityComparer<(float, float, float)>
    {
        public bool Equals((float, float, float) x, (float, float, float) y) =>
            MathF.Abs(x.Item1 - y.Item1) < 1e-3f && MathF.Abs(x.Item2 - y.Item2) < 1e-3f && MathF.Abs(x.Item3 - y.Item3) < 1e-3f;

        /// <summary>
        /// Values within the tolerance count as equal and must share a hash, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode((float, float, float) obj) => 0;
    }
}
