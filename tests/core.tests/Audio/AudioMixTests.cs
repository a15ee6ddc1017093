/*
 * Tests the gain and pan that reach playing voices once source, mixer groups, master volume and
 * listener are combined. Play and PlayOneShot fix the first values, which the recorder keeps in
 * call order, while audio.Update recalculates those of voices already sounding. Scenes from
 * AudioTestScenes hold a listener named "Ears"; one test leaves it out on purpose.
 */
using Nightbreach.Core.Audio;
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Maths;

namespace Nightbreach.Core.Tests.Audio;

public class AudioMixTests
{
    [Theory]
    // spatial blend, distance, expected gain for volume 0.8 through groups 0.5 × 0.5, linear 1..11
    [InlineData(1f, 6f, 0.1f)]
    [InlineData(1f, 0.5f, 0.2f)]
    [InlineData(1f, 20f, 0f)]
    [InlineData(0f, 20f, 0.2f)]
    [InlineData(0.5f, 6f, 0.15f)]
    public void Play_RoutedSourceAtADistance_MultipliesVolumesAndAttenuation(float blend, float distance, float expected)
    {
        var master = new AudioMixerGroup("Master") { volume = 0.5f };
        // Groups multiply up the chain: 0.8 * 0.5 * 0.5 = 0.2 before distance counts.
        var effects = new AudioMixerGroup("Effects", master) { volume = 0.5f };
        AudioSource source = null!;
        var host = AudioTestScenes.WithListener(s => source = s.AddSource("Crate", new Vec3(0f, 0f, distance), AudioTestScenes.Clip("thud", 1f)));
        source.volume = 0.8f;
        source.outputAudioMixerGroup = effects;
        // The blend mixes full gain with the attenuated one: at distance 6 the curve gives 0.5, so
        // a blend of 0.5 gives 0.75, and 0.2 * 0.75 = 0.15.
        source.spatialBlend = blend;
        source.rolloffMode = AudioRolloffMode.Linear;
        source.minDistance = 1f;
        source.maxDistance = 11f;

        source.PlayOneShot(source.clip, 0.5f);
        source.Play();

        var plays = host.Recorder().Plays;
        // The one-shot was started first, and its own scale of 0.5 comes on top of the source's
        // volume.
        Assert.Equal(expected * 0.5f, plays[0].Gain, 4);
        Assert.Equal(expected, plays[1].Gain, 4);
    }

    [Theory]
    // listener yaw in degrees, source position, expected pan
    [InlineData(0f, 5f, 0f, 0f, 1f)]
    [InlineData(0f, -5f, 0f, 0f, -1f)]
    [InlineData(90f, 0f, 0f, -5f, 1f)]
    [InlineData(90f, 0f, 0f, 5f, -1f)]
    [InlineData(180f, 5f, 0f, 0f, -1f)]
    public void Play_SourceBesideTurnedListener_PansToTheSideItIsOn(float yaw, float x, float y, float z, float expected)
    {
        AudioSource source = null!;
        var host = AudioTestScenes.WithListener(s => source = s.AddSource("Step", new Vec3(x, y, z), AudioTestScenes.Clip("step", 1f)));
        // A yaw of 90 degrees turns the listener's right side from +x to -z, so a source at z = -5
        // is heard on the right.
        host.Find("Ears").transform.rotation = Rotation.Euler(0f, yaw, 0f);
        source.spatialBlend = 1f;

        source.Play();

        Assert.Equal(expected, host.Recorder().Plays[0].Pan, 3);
    }

    [Fact]
    public void Update_ShrinkingMaxDistanceAndMovingListener_FadesThePlayingSound()
    {
        AudioSource source = null!;
        var host = AudioTestScenes.WithListener(s => source = s.AddSource("Blast", new Vec3(4f, 0f, 0f), AudioTestScenes.Clip("boom", 5f)));
        source.spatialBlend = 1f;
        source.rolloffMode = AudioRolloffMode.Linear;
        source.maxDistance = 9f;
        source.Play();
        var audio = host.Host.Audio;
        // The same voice is kept throughout, so the gains belong to one sound that is already
        // playing.
        var voice = audio.Voices[0];

        var gains = new List<float>();
        // The source is 4 away, so the gain starts at (9 - 4) / (9 - 1) = 0.625 and is 0 from a
        // maximum of 4 downwards.
        for (var max = 9f; max >= 0f; max -= 1f)
        {
            source.maxDistance = max;
            host.Step();
            audio.Update();
            gains.Add(voice.Gain);
        }
        // The listener moves past the source to the other side. The distance is 4 again and the
        // gain the same, but the source is now on the left.
        host.Find("Ears").transform.position = new Vec3(8f, 0f, 0f);
        source.maxDistance = 9f;
        audio.Update();

        // Equal to its own sorted copy means the gain never rose; the repeated zeros at the end
        // are allowed.
        Assert.Equal(gains.OrderByDescending(g => g), gains);
        Assert.Equal((0.625f, 0f), (gains[0], gains[^1]));
        Assert.Equal((0.625f, -1f), (voice.Gain, voice.Pan));
    }

    [Fact]
    public void MasterVolumeAndDefaultGroup_ScaleEveryVoice_UnroutedOnesThroughTheDefaultGroup()
    {
        AudioSource routed = null!, unrouted = null!;
        var host = AudioTestScenes.WithListener(s =>
        {
            routed = s.AddSource("Music", Vec3.Zero, AudioTestScenes.Clip("tune", 5f));
            unrouted = s.AddSource("Step", Vec3.Zero, AudioTestScenes.Clip("step", 5f));
        });
        var audio = host.Host.Audio;
        routed.outputAudioMixerGroup = new AudioMixerGroup("Music") { volume = 0.5f };
        // Stands in only for sources without a group: the unrouted voice gets 0.25 * 0.8 = 0.2,
        // while the routed one keeps 0.5 * 0.8 = 0.4.
        audio.defaultGroup = new AudioMixerGroup("Effects") { volume = 0.25f };
        routed.Play();
        unrouted.Play();

        // Set after both sounds began, so Update has to carry it to the voices.
        audio.masterVolume = 0.8f;
        audio.Update();

        Assert.Equal(0.4f, audio.Voices[0].Gain, 4);
        Assert.Equal(0.2f, audio.Voices[1].Gain, 4);
        // Values above 1 are clamped to 1.
        audio.masterVolume = 7f;
        Assert.Equal(1f, audio.masterVolume);
    }

    [Fact]
    public void Play_NoListener_SoundsLikeA2DSource()
    {
        var host = new HeadlessHost();
        AudioSource source = null!;
        host.Load(s => source = s.AddSource("Far", new Vec3(300f, 0f, 0f), AudioTestScenes.Clip("x", 1f)));
        source.spatialBlend = 1f;
        // 300 away with a maximum of 10 would be silent to a listener at the origin. With nobody
        // to measure from, the sound plays at full gain and centred.
        source.maxDistance = 10f;

        source.Play();

        Assert.Equal((1f, 0f), (host.Recorder().Plays[0].Gain, host.Recorder().Plays[0].Pan));
    }

    [Fact]
    public void Listener_SecondEnabledThenDisabled_HearingPassesOverAndBack()
    {
        AudioListener drone = null!;
        var host = AudioTestScenes.WithListener(s =>
        {
            drone = s.CreateObject("DroneCam").AddComponent<AudioListener>();
            // Disabled while the scene loads, which leaves "Ears" as the active listener to begin
            // with.
            drone.enabled = false;
        });
        var ears = host.Find("Ears").GetComponent<AudioListener>();

        drone.enabled = true;
        // Read before the drone is disabled again. No step or update runs in between, so the
        // handover has to happen as soon as enabled changes.
        var whileFlying = host.Host.Audio.Listener;
        drone.enabled = false;

        Assert.Same(drone, whileFlying);
        Assert.Same(ears, host.Host.Audio.Listener);
    }
}
