namespace Nightbreach.Desktop.Tests.Audio;

// Window tests share the display, so they never run side by side.
[Collection("Window")]
public sealed class SoundDeviceTests : IDisposable
{
    // The demo plays an 880 Hz tone for 1 s; 1.5 s after it starts, a 0.5 s noise burst from the right;
    // at 2.5 s, a 440 Hz hum looped from a 0.25 s clip for 2 s; at 5 s, with the game at half speed, a
    // 0.5 s 1320 Hz tone that follows game time. Frames are paced at 60 per second, so 540 frames leave
    // time for a sound server that starts slowly.
    static readonly string[] DemoArguments = ["--demo", "sound", "--frames", "540", "--windowed", "640x360"];

    readonly string folder = Directory.CreateTempSubdirectory("nightbreach-sound-").FullName;

    [SoundDeviceFact]
    public void SoundDemo_PlayedIntoANullSink_ReachesTheDeviceAsToneRightHandBurstAndUnbrokenLoop()
    {
        var capturePath = Path.Combine(folder, "capture.wav");
        using var server = PulseAudioNullSink.Start();
        var recorder = server.Record(capturePath);

        var (exitCode, errors) = GameRun.Run([.. DemoArguments, "--profile", folder], new Dictionary<string, string> { ["PULSE_SERVER"] = server.Address }, TimeSpan.FromSeconds(120));
        PulseAudioNullSink.StopRecording(recorder);

        Assert.True(exitCode == 0, $"The game exited with {exitCode}:\n{errors}");
        Assert.DoesNotContain("No audio device", errors);
        var sound = CapturedSound.Read(capturePath);
        var toneSeconds = sound.Blocks(0.05f, 880f).Count(b => b.ToneShare > 0.8f && b.Rms > 0.1f) * 0.05f;
        Assert.InRange(toneSeconds, 0.8f, 1.2f);
        Assert.InRange(BurstRightOverLeft(sound), 2f, 20f);
        var hum = sound.Blocks(0.05f, 440f).Where(b => b.ToneShare > 0.8f && b.Rms > 0.05f).ToList();
        Assert.InRange(hum.Count * 0.05f, 1.8f, 2.2f);
        // A loop restarted at its end leaves a gap at each of its 7 seams; a machine under load may starve
        // the sound server once, which is not the loop's fault.
        Assert.InRange(sound.Dropouts(hum[0].StartSeconds + 0.05f, hum[^1].StartSeconds).Count, 0, 1);
        // Slowed to half speed, the half-second tone sounds an octave down for a whole second.
        var slowed = sound.Blocks(0.05f, 660f).Count(b => b.ToneShare > 0.8f && b.Rms > 0.1f) * 0.05f;
        Assert.InRange(slowed, 0.8f, 1.2f);
        Assert.True(sound.Blocks(0.05f, 1320f).Count(b => b.ToneShare > 0.8f && b.Rms > 0.1f) <= 1, "The slowed tone played at its own pitch.");
    }

    [SoundDeviceFact(NeedsSoundServer = false)]
    public void Game_NoSoundServerOrCard_RunsSilentWithOneWarning()
    {
        // No server at this address, and an empty ALSA configuration, so no fallback device either.
        var emptyAlsa = Path.Combine(folder, "alsa.conf");
        File.WriteAllText(emptyAlsa, "");
        var environment = new Dictionary<string, string>
        {
            ["PULSE_SERVER"] = $"unix:{Path.Combine(folder, "no-server")}",
            ["ALSA_CONFIG_PATH"] = emptyAlsa,
        };

        var (exitCode, errors) = GameRun.Run([.. DemoArguments, "--profile", folder], environment, TimeSpan.FromSeconds(120));

        Assert.True(exitCode == 0, $"The game exited with {exitCode}:\n{errors}");
        var audioWarnings = errors.Split('\n').Where(l => l.StartsWith("[warning]") && (l.Contains("audio", StringComparison.OrdinalIgnoreCase) || l.Contains("sound", StringComparison.OrdinalIgnoreCase))).ToList();
        Assert.Single(audioWarnings);
        Assert.Contains("runs without sound", audioWarnings[0]);
    }

    /// <summary>
    /// How many times louder the burst is in the right channel than in the left. The tone and the hum are
    /// centred, so they cancel out of R − L, and with the burst n heard as a·n on the right and b·n on the left,
    /// Σ(R² − L²) / Σ(R − L)² = (a + b) / (a − b) = k, so a / b = (k + 1) / (k − 1), even where the two overlap.
    /// </summary>
    static float BurstRightOverLeft(CapturedSound sound)
    {
        double difference = 0, side = 0;
        for (var i = 0; i < sound.Left.Length; i++)
        {
            double l = sound.Left[i], r = sound.Right[i];
            difference += r * r - l * l;
            side += (r - l) * (r - l);
        }
        // The demo's burst alone gives a sum of about 5 here.
        Assert.True(side > 0.1, "The capture holds no sound that differs between the ears: the burst is missing or centred.");
        var k = difference / side;
        return (float)((k + 1) / (k - 1));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
