using Nightbreach.Core.Audio;
using Raylib_cs;

namespace Nightbreach.Desktop.Audio;

/// <summary>A voice that plays its clip through once, on a sound alias from the bank.</summary>
internal sealed class SoundPlayback : IVoicePlayback
{
    readonly SoundBank bank;
    readonly AudioClip clip;
    readonly Sound alias;
    bool paused;

    public SoundPlayback(SoundBank bank, AudioVoice voice)
    {
        this.bank = bank;
        clip = voice.Clip;
        alias = bank.Rent(clip);
        Apply(voice);
        Raylib.PlaySound(alias);
    }

    /// <inheritdoc/>
    public void Pause()
    {
        Raylib.PauseSound(alias);
        paused = true;
    }

    /// <inheritdoc/>
    public void Resume()
    {
        Raylib.ResumeSound(alias);
        paused = false;
    }

    /// <inheritdoc/>
    public void Stop()
    {
        Raylib.StopSound(alias);
        bank.Return(clip, alias);
    }

    /// <inheritdoc/>
    public bool Refresh(AudioVoice voice)
    {
        if (!voice.HasEnded) Apply(voice);
        if (paused || Raylib.IsSoundPlaying(alias)) return true;
        // A source whose loop was switched on while it played: start over (with a short gap).
        if (!voice.HasEnded && voice.Loop)
        {
            Raylib.PlaySound(alias);
            return true;
        }
        // A voice that ran out was left to play its last samples; now the alias is free.
        bank.Return(clip, alias);
        return false;
    }

    void Apply(AudioVoice voice)
    {
        Raylib.SetSoundVolume(alias, voice.Gain);
        Raylib.SetSoundPitch(alias, voice.Pitch);
        Raylib.SetSoundPan(alias, VoiceSettings.Pan(voice));
    }
}
