using Nightbreach.Core.Logging;
using Nightbreach.Core.Timing;

namespace Nightbreach.Core.Audio;

/// <summary>
/// A host's audio: the voices that are playing, the listener that hears them, and the backend that
/// makes them audible. Sources talk to it; game code rarely needs it directly.
/// </summary>
/// <remarks>
/// Audio runs on real time: the time scale neither slows sounds down nor pauses them, so a paused or
/// slowed game keeps its interface sounds and their pitch. Sources whose mixer group follows the time
/// scale (<see cref="AudioMixerGroup.followTimeScale"/>) are the exception: their pitch and speed are
/// multiplied by it from the moment it changes. When the backend cannot open a device the host logs
/// one warning and goes on silent; sources still report <see cref="AudioSource.isPlaying"/> truthfully.
/// </remarks>
public sealed class AudioSystem
{
    readonly GameTime time;
    readonly List<AudioVoice> voices = new();
    readonly List<AudioListener> listeners = new();
    // Ended voices nothing refers to any more, for later sounds: a firefight starts a voice every shot.
    readonly Stack<AudioVoice> idleVoices = new();
    float masterVolumeValue = 1f;
    bool closed;

    internal AudioSystem(IAudioBackend backend, GameTime time, GameLog log)
    {
        Backend = backend;
        this.time = time;
        time.TimeScaleChanged = RepitchAll;
        if (!backend.TryOpen(out var problem))
        {
            IsSilent = true;
            log.LogWarning($"No audio device could be opened ({problem}); the game runs without sound.");
        }
    }

    /// <summary>The backend the voices go to; an <see cref="AudioRecorder"/> unless the host was given another.</summary>
    public IAudioBackend Backend { get; }

    /// <summary>True when no device could be opened (or the host has shut audio down): nothing reaches the backend.</summary>
    public bool IsSilent { get; private set; }

    /// <summary>True once sound reaches the speakers (or there is no device to wait for): the device may take a moment after the game starts.</summary>
    public bool IsRunning => IsSilent || Backend.IsRunning;

    /// <summary>
    /// The listener that 3D sources are heard by: the one enabled most recently. Null when there is
    /// none; then every source sounds as if it were 2D, so a scene without a listener is not mute.
    /// </summary>
    public AudioListener? Listener => listeners.Count > 0 ? listeners[^1] : null;

    /// <summary>Scales every voice, 0 (silent) to 1 (the default); values beyond are clamped.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is not a finite number.</exception>
    public float masterVolume
    {
        get => masterVolumeValue;
        set => masterVolumeValue = AudioValues.Clamp(value, 0f, 1f, nameof(masterVolume));
    }

    /// <summary>The group that sources without a group of their own play through; none by default.</summary>
    public AudioMixerGroup? defaultGroup { get; set; }

    /// <summary>The voices alive after the last call to <see cref="Update"/>, and those started since (voices that ended meanwhile leave at the next frame's start or update).</summary>
    public IReadOnlyList<AudioVoice> Voices => voices;

    internal double Clock => time.unscaledTime;

    /// <summary>
    /// Runs after each frame on hosts that make sound: drops voices that ran out, mixes the rest for the
    /// listener's new place and hands them to the backend.
    /// </summary>
    public void Update()
    {
        DropEnded();
        foreach (var voice in voices)
        {
            Repitch(voice);
            Mix(voice);
        }
        if (!IsSilent) Backend.Update();
    }

    /// <summary>Stops every voice and closes the backend; the host is silent afterwards. Call once at shutdown.</summary>
    public void Close()
    {
        if (closed) return;
        closed = true;
        foreach (var voice in voices) voice.End(stopped: true);
        voices.Clear();
        idleVoices.Clear();
        if (!IsSilent) Backend.Close();
        IsSilent = true;
    }

    internal AudioVoice Start(AudioSource source, AudioClip clip, float volumeScale, bool isOneShot)
    {
        DropEndedOncePerClock();
        AudioVoice voice;
        if (idleVoices.TryPop(out var idle))
        {
            voice = idle;
            voice.Begin(source, clip, volumeScale, isOneShot, Clock, PitchOf(source));
        }
        else voice = new AudioVoice(source, clip, volumeScale, isOneShot, Clock, PitchOf(source));
        Mix(voice);
        voices.Add(voice);
        if (!IsSilent) Backend.Play(voice);
        return voice;
    }

    internal void Stop(AudioVoice voice)
    {
        if (voice.HasEnded) return;
        voice.End(stopped: true);
        // A voice stopped is most often a recent one (a gun's report cut by its next shot), so the search
        // runs from the newest end: in a firefight the list holds hundreds of voices.
        var index = voices.LastIndexOf(voice);
        if (index >= 0) voices.RemoveAt(index);
        if (!IsSilent) Backend.Stop(voice);
        Unlist(voice);
    }

    /// <summary>The source lets go of <paramref name="voice"/>, which it will never ask about again.</summary>
    internal void LetGo(AudioVoice voice)
    {
        voice.Held = false;
        if (!voice.Listed) Recycle(voice);
    }

    void Unlist(AudioVoice voice)
    {
        voice.Listed = false;
        if (!voice.Held) Recycle(voice);
    }

    void Recycle(AudioVoice voice)
    {
        if (closed || !(IsSilent || Backend.ForgetsEndedVoices)) return;
        idleVoices.Push(voice);
    }

    internal void Pause(AudioVoice voice)
    {
        if (voice.HasEnded || voice.IsPaused) return;
        voice.Pause(Clock);
        if (!IsSilent) Backend.Pause(voice);
    }

    internal void Resume(AudioVoice voice)
    {
        if (voice.HasEnded || !voice.IsPaused) return;
        voice.Resume(Clock);
        if (!IsSilent) Backend.Resume(voice);
    }

    /// <summary>Gives <paramref name="voice"/> its source's present pitch on the present clock.</summary>
    internal void Repitch(AudioVoice voice) => voice.Repitch(Clock, PitchOf(voice.Source));

    internal void AddListener(AudioListener listener)
    {
        listeners.Remove(listener);
        listeners.Add(listener);
    }

    internal void RemoveListener(AudioListener listener) => listeners.Remove(listener);

    float PitchOf(AudioSource source)
    {
        if (source.outputAudioMixerGroup is not { followsTimeScaleInChain: true }) return source.pitch;
        return Math.Clamp(source.pitch * time.timeScale, AudioSource.MinimumPitch, AudioSource.MaximumPitch);
    }

    // Voices that follow game time change speed at the moment the time scale does.
    void RepitchAll()
    {
        DropEnded();
        foreach (var voice in voices) Repitch(voice);
    }

    // The clock stands still through a frame: a crowd's shots in one frame look through the voices once, not
    // once a shot. After every frame they are all looked at again.
    double droppedAt = double.NaN;

    void DropEndedOncePerClock()
    {
        if (Clock == droppedAt) return;
        DropEnded();
    }

    void DropEnded()
    {
        var clock = Clock;
        droppedAt = clock;
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var voice = voices[i];
            if (!voice.EndIfDone(clock)) continue;
            voices.RemoveAt(i);
            Unlist(voice);
        }
    }

    void Mix(AudioVoice voice)
    {
        var source = voice.Source;
        var routing = (source.outputAudioMixerGroup ?? defaultGroup)?.effectiveVolume ?? 1f;
        var distanceGain = 1f;
        var pan = 0f;
        if (Listener is { } listener && source.spatialBlend > 0f)
        {
            var ear = listener.transform;
            var here = source.transform.position;
            var fall = AudioAttenuation.Gain(Vec3.Distance(ear.position, here), source.minDistance, source.maxDistance, source.rolloffMode);
            distanceGain = 1f + (fall - 1f) * source.spatialBlend;
            pan = AudioAttenuation.Pan(ear.position, ear.right, here) * source.spatialBlend;
        }
        voice.Gain = source.volume * voice.VolumeScale * routing * distanceGain * masterVolumeValue;
        voice.Pan = pan;
    }
}
