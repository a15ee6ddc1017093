using Nightbreach.Core.Hosting;
using Nightbreach.Core.Objects;

namespace Nightbreach.Core.Tests.Support;

/// <summary>Small builders shared by the engine tests.</summary>
public static class TestScenes
{
    /// <summary>Adds a recorder writing to <paramref name="log"/> on a new root object.</summary>
    public static Recorder Recorded(this Nightbreach.Core.Scenes.Scene scene, string name, HookLog log, Transform? parent = null)
    {
        var recorder = scene.CreateObject(name, parent).AddComponent<Recorder>();
        recorder.Log = log;
        return recorder;
    }

    /// <summary>A headless host with an empty scene loaded.</summary>
    public static HeadlessHost EmptyHost(int seed = 1)
    {
        var host = new HeadlessHost(seed);
        host.Load(_ => { });
        return host;
    }
}
