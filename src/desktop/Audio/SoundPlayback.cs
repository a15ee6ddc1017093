using Nightbreach.Core.Audio;
using Raylib_cs;

namespace Nightbreach.Desktop.Audio;

/// <summary>
/// A voice that plays its clip through once, on a sound alias from the bank. The backend keeps finished
/// ones and starts them again for later voices, so a shot's sound costs the frame no garbage.
/// </summary>
internal sealed class SoundPlayback(SoundBank bank) : IVoicePlayback
{
    AudioClip? clip;
    Sound alias;
    bool paused;

    /// <summary>Starts <paramref name="voice"/>'s clip on an alias of its own.</summary>
    public SoundPlayback Start(AudioVoice voice)
    {
        clip = voice.Clip;
        alias = bank.Rent(clip);
        paused = false;
        Apply(voice);
        Raylib.PlaySound(alias);
        return this;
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
        bank.Return(clip!, alias);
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
        bank.Return(clip!, alias);
        return false;
    }

    void Apply(AudioVoice voice)
    {
        Raylib.SetSoundVolume(alias, voice.Gain);
        Raylib.SetSoundPitch(alias, voice.Pitch);
        Raylib.SetSoundPan(alias, VoiceSettings.Pan(voice));
    }
}
