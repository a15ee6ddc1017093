/*
 * Runs audio sources in a headless host and checks how long sounds last, which voices carry them,
 * and what stops, holds or bends them. The tests build a scene with AudioTestScenes.WithListener,
 * whose callback hands the sources out through locals, then start sounds and move time on with
 * AdvanceSeconds or Step. Results are read from the source itself, from the audio system's Voices,
 * or from the recorder's list of plays.
 */
using Nightbreach.Core.Audio;

namespace Nightbreach.Core.Tests.Audio;

public class AudioSourcePlaybackTests
{
    /// <summary>
    /// One step of the headless host at its usual rate, in seconds; used as the margin around the
    /// moment a sound should end.
    /// </summary>
    const float Frame = 1f / 60f;

    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(0.5f, 2f)]
    [InlineData(0.3f, 0.5f)]
    public void PlayOneShot_Clip_PlaysForItsLengthOverPitch(float seconds, float pitch)
    {
        AudioSource source = null!;
        var host = AudioTestScenes.WithListener(s => source = s.AddSource("Gun", Vec3.Zero));
        source.pitch = pitch;

        source.PlayOneShot(AudioTestScenes.Clip("shot", seconds));
        // Looks two frames before the end and then one frame after it, so rounding to whole frames
        // cannot decide the result. A 0.5 s clip at pitch 2 lasts 0.25 s and is checked near 0.217
        // s and 0.267 s.
        host.AdvanceSeconds(seconds / pitch - 2 * Frame);
        var playingNearTheEnd = source.isPlaying;
        host.AdvanceSeconds(3 * Frame);

        Assert.True(playingNearTheEnd);
        Assert.False(source.isPlaying);
        // A one-shot must not leave its clip behind as the source's own clip.
        Assert.Null(source.clip);
    }

    [Fact]
    public void Play_AfterTheSoundEnded_ReusesTheVoiceAndCountsANewStart()
    {
        AudioSource gun = null!;
        var host = AudioTestScenes.WithListener(s => gun = s.AddSource("Gun", Vec3.Zero, AudioTestScenes.Clip("shot", 0.1f)));
        gun.Play();
        var voice = host.Host.Audio.Voices.Single();
        // Read before the second Play: the voice object stays the same, so only its start count
        // tells a new sound from the old one.
        var starts = voice.Starts;
        host.AdvanceSeconds(0.2f);

        gun.Play();

        Assert.Same(voice, host.Host.Audio.Voices.Single());
        Assert.Equal(starts + 1, voice.Starts);
    }

    [Fact]
    public void Play_VoiceOfAnEndedSound_IsReusedWithoutTouchingItsFormerSource()
    {
        AudioSource first = null!, second = null!;
        var host = AudioTestScenes.WithListener(s =>
        {
            first = s.AddSource("Radio", Vec3.Zero, AudioTestScenes.Clip("beep", 0.1f));
            second = s.AddSource("Alarm", Vec3.Zero, AudioTestScenes.Clip("siren", 1f));
        });
        first.Play();
        var voice = host.Host.Audio.Voices.Single();
        host.AdvanceSeconds(0.2f);
        // The beep is over by now, so changing the clip here must not disturb the voice that is
        // about to be reused.
        first.clip = AudioTestScenes.Clip("other", 0.1f);

        second.Play();
        // The voice belongs to second by now. If first still held on to it, this Stop would
        // silence the siren.
        first.Stop();

        Assert.Same(voice, host.Host.Audio.Voices.Single());
        Assert.Same(second, voice.Source);
        Assert.True(second.isPlaying);
        Assert.False(first.isPlaying);
        Assert.Equal(0f, first.time);
    }

    [Fact]
    public void PlayOneShot_SeveralAtOnce_OverlapUntilTheLastEnds()
    {
        AudioSource source = null!;
        var host = AudioTestScenes.WithListener(s => source = s.AddSource("Gun", Vec3.Zero));
        // Updates the audio system before counting, so that voices whose sounds have ended are no
        // longer in the count.
        int LiveVoices() { host.Host.Audio.Update(); return host.Host.Audio.Voices.Count; }

        source.PlayOneShot(AudioTestScenes.Clip("long", 1f));
        host.AdvanceSeconds(0.5f);
        source.PlayOneShot(AudioTestScenes.Clip("short", 0.2f));
        host.AdvanceSeconds(0.1f);
        // At 0.6 s the long sound has 0.4 s left and the short one, started at 0.5 s, has 0.1 s
        // left.
        var both = LiveVoices();
        host.AdvanceSeconds(0.2f);
        // At 0.8 s the short sound has been over since 0.7 s, but the source still counts as
        // playing because the long one runs to 1 s.
        var afterShortEnded = (LiveVoices(), source.isPlaying);
        host.AdvanceSeconds(0.25f);

        Assert.Equal(2, both);
        Assert.Equal((1, true), afterShortEnded);
        Assert.False(source.isPlaying);
        Assert.Equal(0, LiveVoices());
    }

    [Fact]
    public void Play_Looping_KeepsPlayingWithWrappedTimeAndFinishesThePassWhenLoopIsCleared()
    {
        AudioSource source = null!;
        var host = AudioTestScenes.WithListener(s => source = s.AddSource("Ambience", Vec3.Zero, AudioTestScenes.Clip("wind", 1f)));
        source.loop = true;

        source.Play();
        // Three whole passes and a quarter of the 1 s clip, so the wrapped time should be near
        // 0.25.
        host.AdvanceSeconds(3.25f);
        var loopingTime = source.time;
        var loopingPlays = source.isPlaying;
        // Clearing loop must let the current pass run out instead of cutting it. That pass ends at
        // 4 s, so the source still plays at 3.95 s and is quiet at 4.05 s.
        source.loop = false;
        host.AdvanceSeconds(0.7f);
        var stillInLastPass = source.isPlaying;
        host.AdvanceSeconds(0.1f);

        Assert.True(loopingPlays);
        Assert.InRange(loopingTime, 0.2f, 0.3f);
        Assert.True(stillInLastPass);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Pause_ThenPlay_HoldsTheTimeAndGoesOnFromIt()
    {
        AudioSource source = null!;
        var host = AudioTestScenes.WithListener(s => source = s.AddSource("Radio", Vec3.Zero, AudioTestScenes.Clip("song", 2f)));

        source.Play();
        host.AdvanceSeconds(0.5f);
        source.Pause();
        var heldAt = source.time;
        // Longer than the 2 s clip, so a paused sound that kept counting would have run out.
        host.AdvanceSeconds(5f);
        var pausedPlaying = source.isPlaying;
        var pausedTime = source.time;
        // On a paused source Play goes on from the held time. The recorder therefore still shows a
        // single play at the end, and the time is about 0.5 + 0.5 = 1 s.
        source.Play();
        host.AdvanceSeconds(0.5f);

        Assert.False(pausedPlaying);
        Assert.Equal(heldAt, pausedTime);
        Assert.True(source.isPlaying);
        Assert.InRange(source.time, 0.95f, 1.05f);
        Assert.Single(host.Recorder().Plays);
    }

    [Fact]
    public void Pitch_ChangedMidway_BendsOnlyTheRestOfTheClip()
    {
        AudioSource source = null!;
        var host = AudioTestScenes.WithListener(s => source = s.AddSource("Siren", Vec3.Zero, AudioTestScenes.Clip("wail", 2f)));

        source.Play();
        host.AdvanceSeconds(1f);
        // The first second used 1 s of the clip at pitch 1. The next 0.25 s at pitch 2 uses 0.5 s
        // more, giving 1.5; applying the new pitch to the whole elapsed time would give 2.5
        // instead.
        source.pitch = 2f;
        host.AdvanceSeconds(0.25f);

        Assert.InRange(source.time, 1.45f, 1.55f);
        // The 0.5 s still left lasts 0.25 s at pitch 2, so 0.3 s is past the end.
        host.AdvanceSeconds(0.3f);
        Assert.False(source.isPlaying);
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("deactivate")]
    [InlineData("disable")]
    [InlineData("destroy")]
    [InlineData("new clip")]
    public void Play_ThenCutOff_StopsTheSound(string how)
    {
        AudioSource source = null!;
        var host = AudioTestScenes.WithListener(s => source = s.AddSource("Alarm", Vec3.Zero, AudioTestScenes.Clip("beep", 2f)));
        source.Play();
        // A one-shot runs beside the source's own clip, so each case shows whether the cut reaches
        // one sound or both.
        source.PlayOneShot(AudioTestScenes.Clip("click", 2f));
        host.Step();

        switch (how)
        {
            case "stop": source.Stop(); break;
            case "deactivate": source.gameObject.SetActive(false); break;
            case "disable": source.enabled = false; break;
            case "destroy": host.Scene.Destroy(source.gameObject); break;
            case "new clip": source.clip = AudioTestScenes.Clip("other", 1f); break;
        }
        host.Step();

        // A new clip ends only the sound started by Play; the one-shot goes on and keeps one
        // voice. The other cases end both sounds.
        Assert.Equal(how == "new clip", source.isPlaying);
        Assert.Equal(how == "new clip" ? 1 : 0, host.Host.Audio.Voices.Count(v => v.Source == source));
    }

    [Fact]
    public void PlayOnAwake_SceneStartAndReactivation_PlaysEachTime()
    {
        var clip = AudioTestScenes.Clip("hum", 0.2f);
        var host = AudioTestScenes.WithListener(s =>
        {
            var source = s.AddSource("Generator", Vec3.Zero, clip);
            // AddSource switches this off, so it has to be switched on again here, before the
            // scene starts.
            source.playOnAwake = true;
        });
        var generator = host.Find("Generator");

        host.Step();
        generator.SetActive(false);
        // Reactivating counts as a new start, so the recorder must show a second play. No frame
        // follows, so the 0.2 s hum is still running when it is checked.
        generator.SetActive(true);

        Assert.Equal(new[] { "Generator", "Generator" }, host.Recorder().Plays.Select(p => p.ObjectName));
        Assert.True(generator.GetComponent<AudioSource>()!.isPlaying);
    }

    [Fact]
    public void Play_InactiveObjectOrNoClip_PlaysNothing()
    {
        AudioSource idle = null!, hidden = null!;
        var host = AudioTestScenes.WithListener(s =>
        {
            idle = s.AddSource("Idle", Vec3.Zero);
            hidden = s.AddSource("Hidden", Vec3.Zero, AudioTestScenes.Clip("x", 1f));
            // This source has a clip but an inactive object, while the idle one is active without
            // a clip, so each refusal has a single cause.
            hidden.gameObject.SetActive(false);
        });

        idle.Play();
        idle.PlayOneShot(null);
        hidden.Play();
        hidden.PlayOneShot(AudioTestScenes.Clip("y", 1f));

        Assert.Empty(host.Recorder().Plays);
        Assert.False(idle.isPlaying || hidden.isPlaying);
    }

    [Fact]
    public void TimeScale_Zero_DoesNotHoldSounds()
    {
        AudioSource source = null!;
        var host = AudioTestScenes.WithListener(s => source = s.AddSource("Gun", Vec3.Zero));
        // Without a mixer group that follows the time scale, a sound runs on the host's unscaled
        // time, so a 0.5 s shot is over after 0.6 s even with game time stopped.
        host.Host.Time.timeScale = 0f;

        source.PlayOneShot(AudioTestScenes.Clip("shot", 0.5f));
        host.AdvanceSeconds(0.6f);

        Assert.False(source.isPlaying);
    }

    [Fact]
    public void TimeScale_OnAGroupThatFollowsIt_SlowsAndLowersTheSound()
    {
        AudioSource world = null!, plain = null!;
        var host = AudioTestScenes.WithListener(s =>
        {
            world = s.AddSource("World", Vec3.Zero);
            world.outputAudioMixerGroup = new AudioMixerGroup("Game") { followTimeScale = true };
            plain = s.AddSource("Interface", Vec3.Zero);
        });
        // Halves the pitch of the world sound only: its 0.5 s clip then lasts 1 s, so it plays at
        // 0.6 s and is over at 1.1 s, while the plain click ends at 0.5 s.
        host.Host.Time.timeScale = 0.5f;

        world.PlayOneShot(AudioTestScenes.Clip("shot", 0.5f));
        plain.PlayOneShot(AudioTestScenes.Clip("click", 0.5f));
        host.AdvanceSeconds(0.6f);

        Assert.Equal([0.5f, 1f], host.Recorder().Plays.Select(p => p.Pitch));
        Assert.True(world.isPlaying);
        Assert.False(plain.isPlaying);
        host.AdvanceSeconds(0.5f);
        Assert.False(world.isPlaying);
    }

    [Fact]
    public void TimeScale_ChangedMidSound_BendsOnlyWhatIsLeft()
    {
        AudioSource source = null!;
        // Only the parent follows the time scale. The source plays into a child group, so the
        // setting has to be found by going up the chain.
        var parent = new AudioMixerGroup("Game") { followTimeScale = true };
        var host = AudioTestScenes.WithListener(s =>
        {
            source = s.AddSource("World", Vec3.Zero);
            source.outputAudioMixerGroup = new AudioMixerGroup("Shots", parent);
        });
        // With 0.05 s frames, the ten steps below cover 0.5 s, half of the 1 s clip.
        host.FrameSeconds = 0.05f;

        source.PlayOneShot(AudioTestScenes.Clip("shot", 1f));
        host.Step(10);
        host.Host.Time.timeScale = 0.25f;
        // Read before another frame runs, so the voice's pitch must reflect the new time scale at
        // once.
        Assert.Equal(0.25f, host.Host.Audio.Voices.Single().Pitch);

        // Half the clip went by at full speed; the other half takes four times as long.
        host.AdvanceSeconds(1.9f);
        // The remaining 0.5 s of clip takes 2 s at pitch 0.25, so 1.9 s falls just short of the
        // end and 2.1 s is just past it.
        Assert.True(source.isPlaying);
        host.AdvanceSeconds(0.2f);
        Assert.False(source.isPlaying);
    }
}
