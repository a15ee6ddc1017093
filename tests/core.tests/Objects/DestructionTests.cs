/*
 * Checks the two stages of destruction. Destroy marks an object and its children at once, which
 * hides them from finds, while the OnDisable and OnDestroy hooks and the removal from
 * Scene.Objects wait for the end of the frame. The tests look at the scene between Destroy and the
 * end of the step, then compare the recorded hook order.
 */
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Objects;
using Nightbreach.Core.Tests.Support;

namespace Nightbreach.Core.Tests.Objects;

public class DestructionTests
{
    [Fact]
    public void Destroy_DuringUpdate_TakesEffectAtEndOfFrame()
    {
        var log = new HookLog();
        var host = new HeadlessHost();
        Recorder victim = null!;
        host.Load(scene =>
        {
            // The killer is created first and so updates first; that is why the victim, destroyed
            // in that same pass, never gets its Update.
            var killer = scene.Recorded("Killer", log);
            victim = scene.Recorded("Victim", log);
            killer.OnUpdate = k =>
            {
                k.Destroy(victim.gameObject);
                Assert.True(victim.gameObject.IsDestroyed);
                Assert.True(victim.IsDestroyed);
                var live = new List<Recorder>();
                host.Scene.FindObjectsOfType(live);
                Assert.DoesNotContain(victim, live);
                Assert.Contains(victim.gameObject, host.Scene.Objects);
            };
        });
        host.Step();

        Assert.DoesNotContain("Victim.Update", log.Lines);
        // Cutting the log at the killer's LateUpdate shows that the victim's last hooks come after
        // it and that the victim has no LateUpdate of its own.
        Assert.Equal(new[] { "Killer.LateUpdate", "Victim.OnDisable", "Victim.OnDestroy" }, log.Lines.Skip(log.Lines.IndexOf("Killer.LateUpdate")).ToArray());
        Assert.DoesNotContain(victim.gameObject, host.Scene.Objects);
        Assert.False(victim.gameObject.Exists());
    }

    [Fact]
    public void Destroy_Parent_DestroysChildren_AndFindsSkipThem()
    {
        var host = TestScenes.EmptyHost();
        var parent = host.Scene.CreateObject("Parent");
        var child = parent.CreateChild("Child");
        var recorder = child.AddComponent<Recorder>();

        host.Scene.Destroy(parent);
        Assert.True(child.IsDestroyed);
        Assert.Null(host.Scene.FindObjectOfType<Recorder>());
        Assert.Null(host.Scene.Find("Child"));

        host.Step();
        // The child is destroyed before its first frame, so it goes from OnEnable to OnDisable
        // without a Start or Update.
        Assert.Equal(new[] { "Child.Awake", "Child.OnEnable", "Child.OnDisable", "Child.OnDestroy" }, recorder.Log.Lines);
        Assert.Empty(host.Scene.Objects);
    }

    [Fact]
    public void DestroyWithDelay_WaitsGameTime()
    {
        var host = TestScenes.EmptyHost();
        host.FrameSeconds = 0.1f;
        var obj = host.Scene.CreateObject("Timed");
        // Four frames of 0.1 s reach 0.4 and the fifth reaches 0.5, so a delay of 0.45 falls
        // clearly between two frames and does not hang on float rounding.
        host.Scene.Destroy(obj, 0.45f);
        host.Step(4);
        Assert.False(obj.IsDestroyed);
        host.Step();
        Assert.True(obj.IsDestroyed);
        Assert.Empty(host.Scene.Objects);
    }

    [Fact]
    public void Exists_IsNullSafe()
    {
        GameObject? nothing = null;
        Component? noComponent = null;
        // Exists must be callable on a null reference, so callers need no null check of their own.
        Assert.False(nothing.Exists());
        Assert.False(noComponent.Exists());
    }
}
