/*
 * Pins the order in which behaviour hooks run when a scene loads, a frame steps, or objects and
 * behaviours are switched on and off. Recorder components write their hooks to a HookLog, and the
 * tests compare its lines. Components added inside the Load callback awaken only after the
 * callback has finished, so it can still disable them; on a live scene they awaken as soon as they
 * are added.
 */
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Tests.Support;

namespace Nightbreach.Core.Tests.Objects;

public class LifecycleOrderTests
{
    [Fact]
    public void SceneLoad_AllAwakesInCreationOrder_BeforeAnyStart()
    {
        var log = new HookLog();
        var host = new HeadlessHost();
        host.Load(scene =>
        {
            scene.Recorded("A", log);
            scene.Recorded("B", log);
        });
        // Awake and OnEnable run as a pair for one object before the next object's turn, whereas
        // the frame hooks run phase by phase across both objects.
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "B.Awake", "B.OnEnable" }, log.Lines);

        host.Step();
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "B.Awake", "B.OnEnable", "A.Start", "B.Start", "A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate" }, log.Lines);
    }

    [Fact]
    public void SetActiveTrue_InsideAwake_AwakensTheObjectWithinTheCall()
    {
        var log = new HookLog();
        var host = new HeadlessHost();
        host.Load(scene =>
        {
            var manager = scene.Recorded("Manager", log);
            var gun = scene.Recorded("Gun", log);
            // Switched off while the scene is still being built, the gun has not awakened by the
            // time the manager's Awake runs.
            gun.gameObject.SetActive(false);
            manager.OnAwake = _ =>
            {
                log.Add("activating");
                gun.gameObject.SetActive(true);
                log.Add("activated");
            };
        });
        // The gun's hooks run nested inside the SetActive call, so the manager can use it on the
        // next line. The manager's own OnEnable still waits for its Awake to return, and the gun
        // is not awakened a second time.
        Assert.Equal(new[] { "Manager.Awake", "activating", "Gun.Awake", "Gun.OnEnable", "activated", "Manager.OnEnable" }, log.Lines);
    }

    [Fact]
    public void Child_ActivatedUnderInactiveParent_AwakensOnlyWithTheParent()
    {
        var log = new HookLog();
        var host = new HeadlessHost();
        Recorder child = null!;
        host.Load(scene =>
        {
            var parent = scene.CreateObject("Parent");
            parent.SetActive(false);
            child = scene.Recorded("Child", log, parent.transform);
            child.gameObject.SetActive(false);
        });

        // The child's own flag changes, but with an inactive parent it stays inactive in the
        // hierarchy and no hook runs until the parent is switched on.
        child.gameObject.SetActive(true);
        Assert.Empty(log.Lines);
        Assert.True(child.gameObject.activeSelf);
        Assert.False(child.gameObject.activeInHierarchy);

        child.transform.parent!.gameObject.SetActive(true);
        Assert.Equal(new[] { "Child.Awake", "Child.OnEnable" }, log.Lines);
    }

    [Fact]
    public void DisabledBehaviour_AwakensButSkipsStartAndUpdate_UntilEnabled()
    {
        var log = new HookLog();
        var host = new HeadlessHost();
        Recorder recorder = null!;
        host.Load(scene =>
        {
            recorder = scene.Recorded("R", log);
            recorder.enabled = false;
        });
        // Awake depends on the object being active, not on the behaviour being enabled, so it is
        // the only hook seen over these three frames.
        host.Step(3);
        Assert.Equal(new[] { "R.Awake" }, log.Lines);

        recorder.enabled = true;
        // OnEnable runs within the assignment, while Start waits for the next step and comes just
        // before the first Update.
        Assert.Equal("R.OnEnable", log.Lines[^1]);
        host.Step();
        Assert.Equal(new[] { "R.Awake", "R.OnEnable", "R.Start", "R.Update", "R.LateUpdate" }, log.Lines);
    }

    [Fact]
    public void StartRunsOnce_AcrossDisableAndReenable()
    {
        var log = new HookLog();
        var host = new HeadlessHost();
        Recorder recorder = null!;
        host.Load(scene => recorder = scene.Recorded("R", log));
        host.Step();
        // Both switches happen between frames; they still run OnDisable and OnEnable, but must not
        // bring Start back.
        recorder.gameObject.SetActive(false);
        recorder.gameObject.SetActive(true);
        host.Step();
        Assert.Single(log.Of("Start"));
        Assert.Equal(2, log.Of("OnEnable").Count());
        Assert.Single(log.Of("OnDisable"));
    }

    [Fact]
    public void AddComponent_OnLiveActiveObject_AwakensAtOnce()
    {
        var host = TestScenes.EmptyHost();
        var recorder = host.Scene.CreateObject("Late").AddComponent<Recorder>();
        // The component awakens before AddComponent returns, so there is no chance to hand it a
        // shared log and its own is read instead.
        Assert.Equal(new[] { "Late.Awake", "Late.OnEnable" }, recorder.Log.Lines);
    }
}
