/*
 * Checks scene loading, prefab instantiation and object lookup. The load test registers scenes by
 * index, has one ask for the next during its Update, and reads the order of events from a shared
 * HookLog. The other tests work on a single scene and look at the results right after the call,
 * without stepping.
 */
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Objects;
using Nightbreach.Core.Scenes;
using Nightbreach.Core.Tests.Support;

namespace Nightbreach.Core.Tests.Scenes;

public class SceneLoadTests
{
    [Fact]
    public void LoadScene_TakesEffectAtEndOfFrame_AndDropsEverything()
    {
        var log = new HookLog();
        // The menu asks for scene 1 in its first Update, so one step covers both the request and
        // the switch.
        var registry = new SceneRegistry()
            .Register(0, scene => scene.Recorded("Menu", log).OnUpdate = r => r.Host().Scenes.LoadScene(1))
            .Register(1, scene => scene.Recorded("Mission", log));
        var host = new HeadlessHost(scenes: registry);
        host.Load(0);
        host.Host.Prefs.SetInt("Money", 15);

        host.Step();
        var menuEnd = log.Lines.IndexOf("Menu.OnDestroy");
        // LateUpdate of the same frame still runs after the request, so the load waits. The old
        // scene is then destroyed before the new one awakes.
        Assert.True(log.Lines.IndexOf("Menu.LateUpdate") < menuEnd);
        Assert.True(menuEnd < log.Lines.IndexOf("Mission.Awake"));
        Assert.Equal(1, host.Scene.buildIndex);
        Assert.Null(host.Scene.Find("Menu"));
        // Prefs belong to the host, not the scene, and so survive the load.
        Assert.Equal(15, host.Host.Prefs.GetInt("Money"));
    }

    [Fact]
    public void LoadScene_UnknownIndex_FailsAtTheCall()
    {
        var host = new HeadlessHost(scenes: new SceneRegistry().Register(0, _ => { }));
        host.Load(0);
        // Only index 0 is registered. The error comes from the call itself, where the caller is
        // still on the stack, not from the end of the frame.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => host.Host.Scenes.LoadScene(7));
        Assert.Contains("7", error.Message);
    }

    [Fact]
    public void Instantiate_BuildsPlacesAndAwakensAtOnce()
    {
        var host = TestScenes.EmptyHost();
        var log = new HookLog();
        var prefab = new Prefab("Crate", root =>
        {
            // The log is assigned after AddComponent, yet Awake is found in it below. Awake
            // therefore has to wait until the build action is done.
            root.AddComponent<Recorder>().Log = log;
            var lid = root.CreateChild("Lid");
            lid.transform.localPosition = new Vec3(0, 1, 0);
            lid.AddComponent<Recorder>().Log = log;
        });

        var copy = host.Scene.Instantiate(prefab, new Vec3(5, 0, 0), Quat.Identity);
        Assert.Equal("Crate", copy.name);
        // No Start appears, since no step has run. The parent gets both its hooks before the
        // child.
        Assert.Equal(new[] { "Crate.Awake", "Crate.OnEnable", "Lid.Awake", "Lid.OnEnable" }, log.Lines);
        // The lid's local (0, 1, 0) is added to the root's (5, 0, 0).
        Assert.Equal(new Vec3(5, 1, 0), copy.transform.Find("Lid")!.position);
    }

    [Fact]
    public void Finds_SkipInactiveObjects_ButNameLookupDoesNot()
    {
        var host = TestScenes.EmptyHost();
        var hidden = host.Scene.CreateObject("Hidden");
        hidden.AddComponent<Recorder>();
        hidden.SetActive(false);
        Assert.Null(host.Scene.FindObjectOfType<Recorder>());
        Assert.Same(hidden, host.Scene.Find("Hidden"));
        // The object still has its component; only the search by type passes over it while
        // inactive.
        Assert.NotNull(hidden.GetComponentInChildren<Recorder>(includeInactive: true));
    }
}

static class RecorderHost
{
    public static GameHost Host(this Recorder recorder) => recorder.gameObject.scene.Host;
}
