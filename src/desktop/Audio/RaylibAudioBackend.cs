using Nightbreach.Core.Audio;
using Nightbreach.Desktop.Rendering;
using Raylib_cs;

namespace Nightbreach.Desktop.Audio;

/// <summary>
/// Plays the host's voices on raylib's audio device (miniaudio over PulseAudio, PipeWire or ALSA): a
/// clip played through goes out on a sound alias, a loop as a stream; both take their volume, pitch
/// and pan afresh after every frame. The device opens without holding up the first frame: voices started
/// before it runs (at most a few seconds) wait, and start when it does.
/// </summary>
internal sealed class RaylibAudioBackend : IAudioBackend
{
    static readonly TimeSpan MaximumStartWait = TimeSpan.FromSeconds(3);
    const int SignalFrames = 44100 * 3 / 10;

    readonly SoundBank bank = new();
    readonly Dictionary<AudioVoice, IVoicePlayback> sounding = new();
    readonly List<AudioVoice> fallenSilent = new();
    readonly List<AudioVoice> waiting = new();
    readonly Stack<SoundPlayback> idle = new();
    readonly System.Diagnostics.Stopwatch sinceOpen = new();
    Sound startSignal;
    bool running;

    /// <inheritdoc/>
    public bool TryOpen(out string problem)
    {
        // raylib's own complaints become the reason, so the player reads a single warning.
        AlsaErrors.Silence();
        var said = RaylibTraceLog.Capture(Raylib.InitAudioDevice);
        if (Raylib.IsAudioDeviceReady())
        {
            Raylib.SetAudioStreamBufferSizeDefault(StreamPlayback.ChunkFrames);
            StartSignal();
            problem = "";
            return true;
        }
        problem = said.Length > 0 ? string.Join("; ", said.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)) : "no sound server or sound card answered";
        return false;
    }

    // Some sound servers take a second or two before they ask for the first samples. A moment of silence
    // played now shows when the device is running; after at most a few seconds it counts as running anyway.
    void StartSignal()
    {
        // A few tenths of a second of it: once they have been taken, samples flow to the speakers.
        startSignal = SoundBank.Load(AudioClip.Create("silence", new short[SignalFrames], 1, 44100));
        Raylib.PlaySound(startSignal);
        sinceOpen.Start();
    }

    /// <inheritdoc/>
    public bool IsRunning => Running();

    bool Running()
    {
        if (running) return true;
        if (Raylib.IsSoundPlaying(startSignal) && sinceOpen.Elapsed < MaximumStartWait) return false;
        Raylib.UnloadSound(startSignal);
        running = true;
        return true;
    }

    /// <inheritdoc/>
    public void Play(AudioVoice voice)
    {
        if (Running()) Start(voice);
        else waiting.Add(voice);
    }

    void Start(AudioVoice voice) =>
        sounding[voice] = voice.Loop ? new StreamPlayback(voice) : (idle.TryPop(out var again) ? again : new SoundPlayback(bank)).Start(voice);

    void Recycle(IVoicePlayback playback)
    {
        if (playback is SoundPlayback sound) idle.Push(sound);
    }

    /// <inheritdoc/>
    public void Pause(AudioVoice voice)
    {
        if (sounding.TryGetValue(voice, out var playback)) playback.Pause();
    }

    /// <inheritdoc/>
    public void Resume(AudioVoice voice)
    {
        if (sounding.TryGetValue(voice, out var playback)) playback.Resume();
    }

    /// <inheritdoc/>
    public void Stop(AudioVoice voice)
    {
        waiting.Remove(voice);
        if (!sounding.Remove(voice, out var playback)) return;
        playback.Stop();
        Recycle(playback);
    }

    /// <inheritdoc/>
    public void Update()
    {
        if (waiting.Count > 0 && Running())
        {
            // Never heard yet: each plays in full, a little late, unless it was stopped meanwhile.
            foreach (var voice in waiting) Start(voice);
            waiting.Clear();
        }
        foreach (var (voice, playback) in sounding)
            if (!playback.Refresh(voice)) fallenSilent.Add(voice);
        foreach (var voice in fallenSilent)
            if (sounding.Remove(voice, out var playback)) Recycle(playback);
        fallenSilent.Clear();
    }

    /// <inheritdoc/>
    public void Close()
    {
        if (!running) Raylib.UnloadSound(startSignal);
        waiting.Clear();
        foreach (var playback in sounding.Values) playback.Stop();
        sounding.Clear();
        bank.Unload();
        Raylib.CloseAudioDevice();
    }
}
