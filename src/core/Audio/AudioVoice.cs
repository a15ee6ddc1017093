namespace Nightbreach.Core.Audio;

/// <summary>
/// One sounding instance of a clip: what an <see cref="AudioSource"/> plays with Play, or one of its
/// one-shots. The audio system keeps the voice's place in the clip from the host's real-time clock, so
/// headless hosts know when a sound ends without mixing any samples; a backend reads the rest.
/// </summary>
/// <remarks>
/// A voice is alive from Play until it ends (a clip that does not loop runs out after its length divided
/// by its pitch) or is stopped. Once it has ended and its source has let it go, the audio system may hand
/// the same object out for a later sound (when its backend keeps no ended voices), so nothing should hold
/// on to a voice past its end.
/// </remarks>
public sealed class AudioVoice
{
    double anchorClock;
    double anchorPosition;

    internal AudioVoice(AudioSource source, AudioClip clip, float volumeScale, bool isOneShot, double clock, float pitch) =>
        Begin(source, clip, volumeScale, isOneShot, clock, pitch);

    /// <summary>Starts the voice afresh: a new one, or an ended one reused.</summary>
    internal void Begin(AudioSource source, AudioClip clip, float volumeScale, bool isOneShot, double clock, float pitch)
    {
        Starts++;
        Source = source;
        Clip = clip;
        VolumeScale = volumeScale;
        IsOneShot = isOneShot;
        anchorClock = clock;
        anchorPosition = 0d;
        Pitch = pitch;
        IsPaused = false;
        HasEnded = false;
        WasStopped = false;
        Gain = 0f;
        Pan = 0f;
        Listed = true;
        Held = true;
    }

    /// <summary>How many sounds this voice has started: an ended voice reused for a new sound counts one more, so a listener can tell the new sound from the one it knew.</summary>
    public int Starts { get; private set; }

    /// <summary>Among the audio system's live voices.</summary>
    internal bool Listed;

    /// <summary>Held by its source, which may still ask it about its place.</summary>
    internal bool Held;

    /// <summary>The source that plays the voice; its transform, volume, pitch and routing apply.</summary>
    public AudioSource Source { get; private set; } = null!;

    /// <summary>The clip being played.</summary>
    public AudioClip Clip { get; private set; } = null!;

    /// <summary>The extra volume factor a one-shot was started with; 1 for the source's own clip.</summary>
    public float VolumeScale { get; private set; }

    /// <summary>True for a voice started with <see cref="AudioSource.PlayOneShot"/>.</summary>
    public bool IsOneShot { get; private set; }

    /// <summary>True when the voice starts over at the end: the source's own clip while its loop flag is set.</summary>
    public bool Loop => !IsOneShot && Source.loop;

    /// <summary>
    /// Playback speed and pitch factor: the source's pitch, times the time scale when its mixer group
    /// follows game time (<see cref="AudioMixerGroup.followTimeScale"/>).
    /// </summary>
    public float Pitch { get; private set; }

    /// <summary>True while paused by <see cref="AudioSource.Pause"/>.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>True once the voice has run out or been stopped; it will never sound again.</summary>
    public bool HasEnded { get; private set; }

    /// <summary>True when the voice ended by a stop rather than by running out; a backend cuts it at once.</summary>
    public bool WasStopped { get; private set; }

    /// <summary>Linear output gain from the last mix: volumes, mixer chain and distance combined.</summary>
    public float Gain { get; internal set; }

    /// <summary>Stereo position from the last mix, -1 hard left to 1 hard right.</summary>
    public float Pan { get; internal set; }

    /// <summary>Seconds into the clip at real time <paramref name="clock"/>: wrapped for a loop, at most the length otherwise.</summary>
    internal float TimeAt(double clock)
    {
        var position = PositionAt(clock);
        return (float)(Loop ? position % Clip.length : Math.Min(position, Clip.length));
    }

    /// <summary>Ends the voice if its clip has run out by <paramref name="clock"/>; true when it has ended.</summary>
    internal bool EndIfDone(double clock)
    {
        if (!HasEnded && !Loop && PositionAt(clock) >= Clip.length) HasEnded = true;
        return HasEnded;
    }

    /// <summary>Restarts the clock from the present place, before a change of pitch or loop would bend the past.</summary>
    internal void Reanchor(double clock)
    {
        anchorPosition = TimeAt(clock);
        anchorClock = clock;
    }

    /// <summary>Goes on at <paramref name="pitch"/> from real time <paramref name="clock"/>; the time played so far keeps the old pitch.</summary>
    internal void Repitch(double clock, float pitch)
    {
        if (pitch == Pitch) return;
        Reanchor(clock);
        Pitch = pitch;
    }

    internal void Pause(double clock)
    {
        if (IsPaused) return;
        Reanchor(clock);
        IsPaused = true;
    }

    internal void Resume(double clock)
    {
        if (!IsPaused) return;
        anchorClock = clock;
        IsPaused = false;
    }

    internal void End(bool stopped)
    {
        HasEnded = true;
        WasStopped = stopped;
    }

    double PositionAt(double clock) => IsPaused ? anchorPosition : anchorPosition + (clock - anchorClock) * Pitch;
}
