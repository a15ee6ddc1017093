/*
 * Checks when state behaviours are told of an entry and what happens if one throws. An
 * EntryRecorder logs each call as state, layer and start time, so one list shows the order across
 * layers. The second test builds its own host and scene, since it needs hook exceptions logged
 * instead of rethrown.
 */
using Nightbreach.Core.Animation;
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Logging;
using Nightbreach.Core.Objects;

namespace Nightbreach.Core.Tests.Animation;

public class StateEnterTests
{
    [Fact]
    public void OnStateEnter_EachEntry_CalledOnceWithItsLayerAndEntryTime()
    {
        var recorder = new EntryRecorder();
        var controller = new AnimatorController("Gun");
        var layer = controller.AddLayer("Base", "idle");
        layer.Loop("idle", 1f).With(recorder);
        layer.OneShot("fire", 0.25f).With(recorder);
        var overlay = controller.AddLayer("Overlay", "Empty");
        // No recorder here, so entering "Empty", at the start or after "Hitmarker", adds no line.
        overlay.Loop("Empty", 1f);
        overlay.OneShot("Hitmarker", 0.25f).With(recorder);
        var rig = new AnimatedRig(controller);

        // The default state counts as an entry too, reported by the first step.
        rig.Host.Step();
        Assert.Equal(["idle@0:0.00"], recorder.Entries);

        rig.Animator.Play("fire");
        rig.Host.Step(4);
        // "fire" lasts 15 frames and is still playing after 4. Playing it again is a new entry
        // with its own start time.
        rig.Animator.Play("fire", 0, 0.01f);
        rig.Animator.Play("Hitmarker", 1, 0.01f);
        rig.Host.Step();
        // One second outlasts both one-shots. The base layer returns to "idle", which is recorded
        // once more.
        rig.Host.AdvanceSeconds(1f);

        Assert.Equal(["idle@0:0.00", "fire@0:0.00", "fire@0:0.01", "Hitmarker@1:0.01", "idle@0:0.00"], recorder.Entries);
    }

    [Fact]
    public void OnStateEnter_Throws_LoggedAndPoseStillWritten()
    {
        var controller = new AnimatorController("Gun");
        var gun = controller.Target("Gun");
        controller.AddLayer("Base", "idle").Loop("idle", 1f, (p, _) => p.Move(gun, Vec3.UnitY)).With(new ThrowingBehaviour());
        // With rethrowing on, the exception would come out of Step and the checks below would
        // never run.
        var host = new HeadlessHost(rethrowHookExceptions: false);
        Transform target = null!;
        host.Load(scene =>
        {
            var rig = scene.CreateObject("Rig");
            // The child's name has to match the controller's target "Gun" for the pose to reach
            // it.
            target = rig.CreateChild("Gun").transform;
            rig.AddComponent<Animator>().runtimeAnimatorController = controller;
        });

        host.Step();

        var error = Assert.Single(host.Host.LogRecord.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains("OnStateEnter of ThrowingBehaviour in state 'idle'", error.Message);
        // The failed callback must not cost the frame its pose: "idle" still lifts the gun by 1.
        Assert.Equal(1f, target.localPosition.Y);
    }

    sealed class ThrowingBehaviour : StateMachineBehaviour
    {
        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
            throw new InvalidOperationException("boom");
    }
}
