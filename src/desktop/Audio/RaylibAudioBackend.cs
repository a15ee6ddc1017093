using Nightbreach.Core.Audio;
using Nightbreach.Desktop.Rendering;
using Raylib_cs;

namespace Nightbreach.Desktop.Audio;

/// <summary>
/// Plays the host's voices on raylib's audio device (miniaudio over PulseAudio, PipeWire or ALSA):
/// one sound alias per voice, its volume, pitch and pan refreshed after every frame.
/// </summary>
internal sealed class RaylibAudioBackend : IAudioBackend
{
    readonly SoundBank bank = new();
    readonly Dictionary<AudioVoice, Sound> sounding = new();
    readonly List<AudioVoice> fallenSilent = new();

    /// <inheritdoc/>
    public bool TryOpen(out string problem)
    {
        // raylib's own complaints become the reason, so the player reads a single warning.
        var said = RaylibTraceLog.Capture(Raylib.InitAudioDevice);
        if (Raylib.IsAudioDeviceReady())
        {
            problem = "";
            return true;
        }
        problem = said.Length > 0 ? string.Join("; ", said.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)) : "no sound server or sound card answered";
        return false;
    }

    /// <inheritdoc/>
    public void Play(AudioVoice voice)
    {
        var alias = bank.Rent(voice.Clip);
        Apply(alias, voice);
        Raylib.PlaySound(alias);
        sounding[voice] = alias;
    }

    /// <inheritdoc/>
    public void Pause(AudioVoice voice)
    {
        if (sounding.TryGetValue(voice, out var alias)) Raylib.PauseSound(alias);
    }

    /// <inheritdoc/>
    public void Resume(AudioVoice voice)
    {
        if (sounding.TryGetValue(voice, out var alias)) Raylib.ResumeSound(alias);
    }

    /// <inheritdoc/>
    public void Stop(AudioVoice voice)
    {
        if (!sounding.Remove(voice, out var alias)) return;
        Raylib.StopSound(alias);
        bank.Return(voice.Clip, alias);
    }

    /// <inheritdoc/>
    public void Update(IReadOnlyList<AudioVoice> voices)
    {
        foreach (var voice in voices)
        {
            if (!sounding.TryGetValue(voice, out var alias)) continue;
            Apply(alias, voice);
            // A raylib sound plays once; a looping voice is started again as soon as it runs out.
            if (voice.Loop && !voice.IsPaused && !Raylib.IsSoundPlaying(alias)) Raylib.PlaySound(alias);
        }
        // A voice that ran out is left to play its last samples, then its alias goes back to the bank.
        foreach (var (voice, alias) in sounding)
            if (!voice.IsPaused && !Raylib.IsSoundPlaying(alias) && !(voice.Loop && !voice.HasEnded)) fallenSilent.Add(voice);
        foreach (var voice in fallenSilent)
        {
            sounding.Remove(voice, out var alias);
            bank.Return(voice.Clip, alias);
        }
        fallenSilent.Clear();
    }

    /// <inheritdoc/>
    public void Close()
    {
        foreach (var alias in sounding.Values) Raylib.StopSound(alias);
        sounding.Clear();
        bank.Unload();
        Raylib.CloseAudioDevice();
    }

    static void Apply(Sound alias, AudioVoice voice)
    {
        Raylib.SetSoundVolume(alias, voice.Gain);
        Raylib.SetSoundPitch(alias, voice.Pitch);
        // raylib 5.5 pans from 1 (left) through 0.5 (centre) to 0 (right), measured on a stereo capture.
        Raylib.SetSoundPan(alias, 0.5f - 0.5f * voice.Pan);
    }
}
