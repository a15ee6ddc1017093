using Nightbreach.Core.Audio;
using Nightbreach.Core.Maths;
using Nightbreach.Core.Objects;
using Nightbreach.Core.Rendering;
using Nightbreach.Core.Scenes;
using Nightbreach.Core.UI;

namespace Nightbreach.Desktop.Audio;

/// <summary>
/// The sound check: an 880 Hz tone for one second, heard in the middle, then a burst of noise from a
/// speaker ahead and to the right of the listener, heard mostly in the right ear, then a 440 Hz hum
/// looped from a quarter-second clip for two seconds, which must not click where the clip starts over,
/// then, with the game slowed to half speed, a half-second 1320 Hz tone on a group that follows game time,
/// heard an octave down for a whole second. It plays once.
/// </summary>
public static class SoundDemo
{
    /// <summary>The frequency of the test tone.</summary>
    public const float ToneHertz = 880f;

    /// <summary>The frequency of the looping hum.</summary>
    public const float HumHertz = 440f;

    /// <summary>The frequency of the tone played on game time, before the slowing halves it.</summary>
    public const float SlowedToneHertz = 1320f;

    /// <summary>Where the burst comes from, with the listener at eye height at the origin facing +Z.</summary>
    public static readonly Vec3 SpeakerPosition = new(3.7f, 1.2f, 4.7f);

    /// <summary>Builds the demo into <paramref name="scene"/>.</summary>
    public static void Build(Scene scene)
    {
        var eye = scene.CreateObject("Main Camera");
        eye.tag = Camera.MainCameraTag;
        eye.transform.position = new Vec3(0f, 1.6f, 0f);
        eye.AddComponent<Camera>();
        eye.AddComponent<AudioListener>();

        var sun = scene.CreateObject("Sun");
        sun.transform.rotation = Rotation.Euler(50f, 30f, 0f);
        var light = sun.AddComponent<Light>();
        light.type = LightType.Directional;
        light.shadows = true;

        AddBox(scene, "Floor", new Vec3(0f, -0.05f, 8f), new Vec3(40f, 0.1f, 40f), new Rgba(0.5f, 0.52f, 0.5f, 1f));
        AddBox(scene, "Stand", new Vec3(SpeakerPosition.X, (SpeakerPosition.Y - 0.45f) / 2f, SpeakerPosition.Z), new Vec3(0.25f, SpeakerPosition.Y - 0.45f, 0.25f), new Rgba(0.2f, 0.2f, 0.22f, 1f));
        var speaker = AddBox(scene, "Speaker", SpeakerPosition, new Vec3(0.6f, 0.9f, 0.6f), new Rgba(0.85f, 0.45f, 0.15f, 1f));

        var tone = eye.AddComponent<AudioSource>();
        tone.playOnAwake = false;
        tone.clip = TestSignals.Sine("test tone 880 Hz", ToneHertz, 1f, amplitude: 0.5f);

        var burst = speaker.AddComponent<AudioSource>();
        burst.playOnAwake = false;
        burst.spatialBlend = 1f;
        burst.minDistance = 3f;
        burst.clip = TestSignals.NoiseBurst("noise burst", 0.5f, amplitude: 0.5f);

        var hum = eye.AddComponent<AudioSource>();
        hum.playOnAwake = false;
        hum.loop = true;
        hum.clip = TestSignals.Sine("hum 440 Hz", HumHertz, 0.25f, amplitude: 0.4f, seamless: true);

        var slowed = eye.AddComponent<AudioSource>();
        slowed.playOnAwake = false;
        slowed.outputAudioMixerGroup = new AudioMixerGroup("Game time") { followTimeScale = true };
        slowed.clip = TestSignals.Sine("tone 1320 Hz", SlowedToneHertz, 0.5f, amplitude: 0.5f);

        var script = eye.AddComponent<SoundDemoScript>();
        script.tone = tone;
        script.burst = burst;
        script.hum = hum;
        script.slowed = slowed;

        var canvas = UIFactory.CreateCanvas(scene, "Canvas", new Vec2(1280f, 720f));
        var label = UIFactory.CreateText(canvas.transform, "Caption", "Sound check: a tone in the middle, noise from the orange speaker on the right, a steady hum, then a tone slowed an octave down", 28);
        label.rectTransform.anchoredPosition = new Vec2(0f, 300f);
        label.rectTransform.sizeDelta = new Vec2(1200f, 50f);
    }

    static GameObject AddBox(Scene scene, string name, Vec3 position, Vec3 size, Rgba colour)
    {
        var box = scene.CreateObject(name);
        box.transform.position = position;
        box.transform.localScale = size;
        var renderer = box.AddComponent<MeshRenderer>();
        renderer.mesh = Meshes.Box;
        renderer.material = new Material(Shaders.Standard) { color = colour };
        return box;
    }
}
