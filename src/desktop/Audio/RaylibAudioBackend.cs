using Nightbreach.Core.Audio;
using Nightbreach.Desktop.Rendering;
using Raylib_cs;

namespace Nightbreach.Desktop.Audio;

/// <summary>
/// Plays the host's voices on raylib's audio device (miniaudio over PulseAudio, PipeWire or ALSA): a
/// clip played through goes out on a sound alias, a loop as a stream; both take their volume, pitch
/// and pan afresh after every frame.
/// </summary>
internal sealed class RaylibAudioBackend : IAudioBackend
{
    static readonly TimeSpan MaximumStartWait = TimeSpan.FromSeconds(3);

    readonly SoundBank bank = new();
    readonly Dictionary<AudioVoice, IVoicePlayback> sounding = new();
    readonly List<AudioVoice> fallenSilent = new();

    /// <inheritdoc/>
    public bool TryOpen(out string problem)
    {
        // raylib's own complaints become the reason, so the player reads a single warning.
        AlsaErrors.Silence();
        var said = RaylibTraceLog.Capture(Raylib.InitAudioDevice);
        if (Raylib.IsAudioDeviceReady())
        {
            Raylib.SetAudioStreamBufferSizeDefault(StreamPlayback.ChunkFrames);
            WaitUntilRunning();
            problem = "";
            return true;
        }
        problem = said.Length > 0 ? string.Join("; ", said.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)) : "no sound server or sound card answered";
        return false;
    }

    // Some sound servers take a second or two before they ask for the first samples; sounds started
    // meanwhile would all set off together when they do. A moment of silence played now shows when the
    // device is running; the wait is bounded so a stuck server only costs a slower start.
    static void WaitUntilRunning()
    {
        var silence = SoundBank.Load(AudioClip.Create("silence", new short[64], 1, 44100));
        Raylib.PlaySound(silence);
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (Raylib.IsSoundPlaying(silence) && waited.Elapsed < MaximumStartWait) Thread.Sleep(5);
        Raylib.UnloadSound(silence);
    }

    /// <inheritdoc/>
    public void Play(AudioVoice voice) =>
        sounding[voice] = voice.Loop ? new StreamPlayback(voice) : new SoundPlayback(bank, voice);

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
        if (sounding.Remove(voice, out var playback)) playback.Stop();
    }

    /// <inheritdoc/>
    public void Update()
    {
        foreach (var (voice, playback) in sounding)
            if (!playback.Refresh(voice)) fallenSilent.Add(voice);
        foreach (var voice in fallenSilent) sounding.Remove(voice);
        fallenSilent.Clear();
    }

    /// <inheritdoc/>
    public void Close()
    {
        foreach (var playback in sounding.Values) playback.Stop();
        sounding.Clear();
        bank.Unload();
        Raylib.CloseAudioDevice();
    }
}
