using Nightbreach.Core.Audio;
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Scenes;

namespace Nightbreach.Core.Tests.Audio;

/// <summary>Builders for scenes with a listener and sound sources.</summary>
public static class AudioTestScenes
{
    /// <summary>A short clip: <paramref name="seconds"/> of a quiet tone at a low sample rate, cheap to make.</summary>
    public static AudioClip Clip(string name, float seconds) => TestSignals.Sine(name, 100f, seconds, frequency: 8000);

    /// <summary>A headless host whose scene has a listener called "Ears" at the origin facing +Z.</summary>
    public static HeadlessHost WithListener(Action<Scene>? build = null)
    {
        var host = new HeadlessHost();
        host.Load(scene =>
        {
            scene.CreateObject("Ears").AddComponent<AudioListener>();
            build?.Invoke(scene);
        });
        return host;
    }

    /// <summary>Adds an object called <paramref name="name"/> at <paramref name="position"/> with a source that does not play on its own.</summary>
    public static AudioSource AddSource(this Scene scene, string name, Vec3 position, AudioClip? clip = null)
    {
        var obj = scene.CreateObject(name);
        obj.transform.position = position;
        var source = obj.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.clip = clip;
        return source;
    }

    /// <summary>The recorder the host plays into.</summary>
    public static AudioRecorder Recorder(this HeadlessHost host) => (AudioRecorder)host.Host.Audio.Backend;
}
