using Nightbreach.Core.Objects;

namespace Nightbreach.Core.Audio;

/// <summary>
/// Plays clips from its object's place: its own <see cref="clip"/> with <see cref="Play"/>, and any number
/// of overlapping one-shots with <see cref="PlayOneShot"/>. Volume, pitch, distance settings and routing
/// apply to both, and changes take effect while they play.
/// </summary>
/// <remarks>
/// Enabling the source (including at scene start) plays its clip when <see cref="playOnAwake"/> is set;
/// disabling it, deactivating or destroying its object stops everything it plays. A source that is not
/// enabled and active, or has no clip, ignores Play. Playback runs on real time unless the source's mixer group follows the time scale (see <see cref="AudioSystem"/>).
/// </remarks>
public sealed class AudioSource : Behaviour
{
    /// <summary>The lowest pitch a source plays at; lower values are raised to it.</summary>
    public const float MinimumPitch = 0.01f;

    /// <summary>The highest pitch a source plays at; higher values are lowered to it.</summary>
    public const float MaximumPitch = 3f;

    readonly List<AudioVoice> oneShots = new();
    AudioVoice? main;
    AudioClip? clipValue;
    bool loopValue;
    float volumeValue = 1f;
    float pitchValue = 1f;
    float spatialBlendValue;
    float minDistanceValue = 1f;
    float maxDistanceValue = 500f;
    AudioMixerGroup? groupValue;

    /// <summary>The clip <see cref="Play"/> plays. Changing it stops the clip that is playing.</summary>
    public AudioClip? clip
    {
        get => clipValue;
        set
        {
            if (clipValue == value) return;
            LetGo(main);
            main = null;
            clipValue = value;
        }
    }

    /// <summary>Start the clip over when it ends. Clearing it while playing lets the current pass finish.</summary>
    public bool loop
    {
        get => loopValue;
        set
        {
            if (loopValue == value) return;
            Live(main)?.Reanchor(Audio.Clock);
            loopValue = value;
        }
    }

    /// <summary>Linear volume, clamped to 0..1; 1 by default.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is not a finite number.</exception>
    public float volume
    {
        get => volumeValue;
        set => volumeValue = AudioValues.Clamp(value, 0f, 1f, nameof(volume));
    }

    /// <summary>
    /// Playback speed and pitch together (2 is an octave up and half as long), clamped to
    /// <see cref="MinimumPitch"/>..<see cref="MaximumPitch"/>; 1 by default.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is not a finite number.</exception>
    public float pitch
    {
        get => pitchValue;
        set
        {
            var clamped = AudioValues.Clamp(value, MinimumPitch, MaximumPitch, nameof(pitch));
            if (clamped == pitchValue) return;
            pitchValue = clamped;
            Repitch();
        }
    }

    /// <summary>Play the clip when the source is enabled, at scene start included; set by default.</summary>
    public bool playOnAwake { get; set; } = true;

    /// <summary>0 for a flat 2D sound heard the same everywhere, 1 for a fully 3D one; in between blends the two. 0 by default.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is not a finite number.</exception>
    public float spatialBlend
    {
        get => spatialBlendValue;
        set => spatialBlendValue = AudioValues.Clamp(value, 0f, 1f, nameof(spatialBlend));
    }

    /// <summary>Distance in units within which a 3D source is at full volume, at least 0; 1 by default.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is not a finite number.</exception>
    public float minDistance
    {
        get => minDistanceValue;
        set => minDistanceValue = AudioValues.Clamp(value, 0f, float.MaxValue, nameof(minDistance));
    }

    /// <summary>Distance in units at and beyond which a 3D source is silent, at least 0; 500 by default.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is not a finite number.</exception>
    public float maxDistance
    {
        get => maxDistanceValue;
        set => maxDistanceValue = AudioValues.Clamp(value, 0f, float.MaxValue, nameof(maxDistance));
    }

    /// <summary>The curve from <see cref="minDistance"/> to <see cref="maxDistance"/>; logarithmic by default.</summary>
    public AudioRolloffMode rolloffMode { get; set; } = AudioRolloffMode.Logarithmic;

    /// <summary>The mixer group whose volume chain scales this source (and whose clock it may follow); null sends it straight out.</summary>
    public AudioMixerGroup? outputAudioMixerGroup
    {
        get => groupValue;
        set
        {
            if (groupValue == value) return;
            groupValue = value;
            Repitch();
        }
    }

    /// <summary>True while the clip or a one-shot is sounding; false once they ended, were stopped, or while paused.</summary>
    public bool isPlaying
    {
        get
        {
            if (Live(main) is { IsPaused: false }) return true;
            foreach (var shot in oneShots)
                if (Live(shot) is { IsPaused: false }) return true;
            return false;
        }
    }

    /// <summary>Seconds into the clip that <see cref="Play"/> started (0 when it is not playing).</summary>
    public float time => Live(main)?.TimeAt(Audio.Clock) ?? 0f;

    /// <summary>Plays <see cref="clip"/> from its start, or lets a paused source go on where it was.</summary>
    public void Play()
    {
        if (!CanPlay(clipValue)) return;
        if (Live(main) is { IsPaused: true } || HasPausedShot())
        {
            Resume();
            return;
        }
        LetGo(main);
        main = Audio.Start(this, clipValue!, 1f, isOneShot: false);
    }

    /// <summary>
    /// Plays <paramref name="oneShotClip"/> once on top of whatever this source plays, at
    /// <paramref name="volumeScale"/> (at least 0) times the source's volume. It never loops and leaves <see cref="clip"/> alone.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The scale is not a finite number.</exception>
    public void PlayOneShot(AudioClip? oneShotClip, float volumeScale = 1f)
    {
        var scale = AudioValues.Clamp(volumeScale, 0f, float.MaxValue, nameof(volumeScale));
        if (!CanPlay(oneShotClip)) return;
        PruneShots();
        oneShots.Add(Audio.Start(this, oneShotClip!, scale, isOneShot: true));
    }

    /// <summary>Stops the clip and every one-shot; Play starts the clip from its beginning again.</summary>
    public void Stop()
    {
        LetGo(main);
        main = null;
        foreach (var shot in oneShots) LetGo(shot);
        oneShots.Clear();
    }

    /// <summary>Holds the clip and the one-shots where they are; <see cref="Play"/> lets them go on.</summary>
    public void Pause()
    {
        if (Live(main) is { } voice) Audio.Pause(voice);
        foreach (var shot in oneShots)
            if (Live(shot) is { } live) Audio.Pause(live);
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    /// <inheritdoc/>
    protected internal override void OnDisable() => Stop();

    AudioSystem Audio => Host.Audio;

    // Settings may be written before the source is on an object; only a source with voices needs the clock.
    bool HasVoices => main is not null || oneShots.Count > 0;

    bool CanPlay(AudioClip? candidate) => candidate is not null && isActiveAndEnabled && !IsDestroyed;

    AudioVoice? Live(AudioVoice? voice) => voice is { HasEnded: false } && !voice.EndIfDone(Audio.Clock) ? voice : null;

    // Voices already playing go on at the new pitch; settings may be written before the source is on an object.
    void Repitch()
    {
        if (!HasVoices) return;
        if (Live(main) is { } voice) Audio.Repitch(voice);
        foreach (var shot in oneShots)
            if (!shot.HasEnded) Audio.Repitch(shot);
    }

    bool HasPausedShot()
    {
        foreach (var shot in oneShots)
            if (Live(shot) is { IsPaused: true }) return true;
        return false;
    }

    void Resume()
    {
        if (Live(main) is { } voice) Audio.Resume(voice);
        foreach (var shot in oneShots)
            if (Live(shot) is { } live) Audio.Resume(live);
    }

    void PruneShots()
    {
        for (var i = oneShots.Count - 1; i >= 0; i--)
            if (Live(oneShots[i]) is null)
            {
                Audio.LetGo(oneShots[i]);
                oneShots.RemoveAt(i);
            }
    }

    // Stops the voice and lets it go: the source never refers to it again.
    void LetGo(AudioVoice? voice)
    {
        if (voice is null) return;
        if (!voice.HasEnded) Audio.Stop(voice);
        Audio.LetGo(voice);
    }
}
