/*
 * Times a headless host's frame while a crowd of animators shares one controller, and prints the
 * median time and the bytes allocated. Run builds the controller and the scene, then measures
 * RunFrame; inside each frame every Driver's Update sets parameters and triggers states on its own
 * animator.
 */
using Nightbreach.Core.Animation;
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Objects;

namespace Nightbreach.Bench;

/// <summary>
/// The frame with 2,000 animated objects: each plays a two-layer controller (a walk cycle that a bool
/// switches on and off, a one-shot replayed every quarter second, an overlay cross-fade, a damped float
/// read by the pose) driven from its Update, as guns and enemies drive theirs.
/// </summary>
static class AnimationBench
{
    const int ObjectCount = 2000;

    sealed class Driver : Behaviour
    {
        public Animator Animator = null!;
        /// <summary>
        /// Starts as the object's index, so neighbours walk, fire and flash on different frames
        /// instead of together.
        /// </summary>
        public int Phase;
        int frame;

        protected override void Update()
        {
            frame++;
            // Integer division flips the bool every 20 frames: with Phase 0, frames 1 to 19 give
            // true and 20 to 39 false, while Phase 1 gives the opposite.
            Animator.SetBool("Walk", (frame / 20 + Phase) % 2 == 0);
            Animator.SetFloat("Lean", 1f, 0.2f, Time.deltaTime);
            if ((frame + Phase) % 15 == 0) Animator.Play("fire", 0, 0.01f);
            if ((frame + Phase) % 25 == 0) Animator.CrossFade("Hitmarker", 0.1f, 1);
            // Reads the state back, and each frame found in "fire" moves Phase on, which shifts
            // all three schedules above.
            if (Animator.GetCurrentAnimatorStateInfo(0).IsName("fire")) Phase++;
        }
    }

    static AnimatorController Controller()
    {
        var controller = new AnimatorController("Crowd").AddBool("Walk").AddFloat("Lean");
        var arm = controller.Target("Arm");
        var body = controller.AddLayer("Body", "idle");
        body.Loop("idle", 1f, (p, _) => p.Rotate(arm, 0f, 0f, 10f * p.GetFloat("Lean")));
        body.Loop("walk", 0.8f, (p, t) =>
        {
            p.Move(arm, new Vec3(0f, 0.1f * MathF.Sin(t * MathF.Tau), 0f));
            p.Rotate(arm, 30f * MathF.Sin(t * MathF.Tau), 0f, 0f);
        });
        // The arm starts 0.05 back at t = 0 and returns to zero at t = 1.
        body.OneShot("fire", 0.1f, (p, t) => p.Move(arm, new Vec3(0f, 0f, -0.05f * (1f - t))));
        body.Transition("idle", "walk", AnimatorCondition.IsTrue("Walk"), 0.1f)
            .Transition("walk", "idle", AnimatorCondition.IsFalse("Walk"), 0.1f);
        var overlay = controller.AddLayer("Overlay", "Empty");
        overlay.Loop("Empty", 1f);
        overlay.OneShot("Hitmarker", 0.2f, (p, t) => p.SetPosition(arm, new Vec3(t, 0f, 0f)));
        return controller;
    }

    public static void Run()
    {
        var controller = Controller();
        var host = new HeadlessHost(seed: 1);
        host.Load(scene =>
        {
            for (var i = 0; i < ObjectCount; i++)
            {
                var obj = scene.CreateObject($"Enemy{i}");
                obj.CreateChild("Arm");
                var animator = obj.AddComponent<Animator>();
                animator.runtimeAnimatorController = controller;
                var driver = obj.AddComponent<Driver>();
                driver.Animator = animator;
                driver.Phase = i;
            }
        });
        // The 300 warm-up frames let start-up costs settle before the 3,000 samples are taken.
        var (median, bytes) = Measure.Run(() => host.Host.RunFrame(1f / 60f), warmup: 300, samples: 3000);
        Measure.Print("animation", median, "us", null, "0.0");
        Measure.Print("animation-alloc", bytes, "bytes", "0", "0");
    }
}
