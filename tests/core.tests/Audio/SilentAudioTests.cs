/*
 * Checks that a game carries on without sound when the audio device cannot be opened.
 * MissingDevice refuses to open and notes any other call, while the test runs a GameHost through
 * playing, pausing, resuming, a scene change and closing. The sources must still start and end
 * sounds on time, with one warning logged, one attempt to open, and no further call to the device.
 */
using Nightbreach.Core.Audio;
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Logging;

namespace Nightbreach.Core.Tests.Audio;

public class SilentAudioTests
{
    /// <summary>A sound card that is not there: opening fails, and anything else called on it is a fault.</summary>
    sealed class MissingDevice : IAudioBackend
    {
        public int Opens;
        /// <summary>
        /// Names of the calls made on the device besides TryOpen. It must stay empty, since a
        /// device that failed to open may not be used.
        /// </summary>
        public List<string> Calls { get; } = new();

        public bool TryOpen(out string problem)
        {
            Opens++;
            problem = "no playback device";
            return false;
        }

        public void Play(AudioVoice voice) => Calls.Add(nameof(Play));
        public void Pause(AudioVoice voice) => Calls.Add(nameof(Pause));
        public void Resume(AudioVoice voice) => Calls.Add(nameof(Resume));
        public void Stop(AudioVoice voice) => Calls.Add(nameof(Stop));
        public void Update() => Calls.Add(nameof(Update));
        public void Close() => Calls.Add(nameof(Close));
    }

    [Fact]
    public void Host_DeviceFailsToOpen_RunsSilentWithOneWarningAndHonestState()
    {
        var device = new MissingDevice();
        // Rethrowing makes an exception inside a hook fail the test instead of only reaching the
        // log.
        var host = new GameHost(new HostOptions { AudioBackend = device, RethrowHookExceptions = true });
        AudioSource music = null!, gun = null!;
        host.Scenes.LoadNow(s =>
        {
            s.CreateObject("Ears").AddComponent<AudioListener>();
            music = s.AddSource("Music", Vec3.Zero, AudioTestScenes.Clip("theme", 10f));
            music.loop = true;
            music.playOnAwake = true;
            gun = s.AddSource("Gun", Vec3.One);
        });

        for (var frame = 0; frame < 120; frame++)
        {
            // A 0.1 s shot in each frame lasts about six frames, so several overlap and many
            // sounds pass through without a device.
            gun.PlayOneShot(AudioTestScenes.Clip("shot", 0.1f));
            if (frame == 30) music.Pause();
            if (frame == 60) music.Play();
            host.RunFrame(1f / 60f);
            // A further update outside the frame must neither try the device again nor repeat the
            // warning.
            host.Audio.Update();
        }
        var gunAfterLastShot = gun.isPlaying;
        // Ten frames are about 0.17 s, longer than the last 0.1 s shot, so the gun must fall quiet
        // by timing alone.
        for (var frame = 0; frame < 10; frame++) host.RunFrame(1f / 60f);
        // The theme loops and would not end by itself; replacing the scene is what stops it.
        host.Scenes.LoadNow(_ => { });
        host.Audio.Close();

        var warnings = host.LogRecord.Entries.Where(e => e.Level >= LogLevel.Warning).ToList();
        Assert.Single(warnings);
        Assert.Contains("no playback device", warnings[0].Message);
        Assert.Equal(1, device.Opens);
        Assert.Empty(device.Calls);
        Assert.True(host.Audio.IsSilent);
        Assert.True(gunAfterLastShot);
        Assert.False(gun.isPlaying);
        Assert.False(music.isPlaying);
    }
}
