using Nightbreach.Core.Audio;

namespace Nightbreach.Desktop.Audio;

/// <summary>How one voice sounds through raylib: a sound alias for a clip played through, a stream for a loop.</summary>
internal interface IVoicePlayback
{
    /// <summary>Holds the sound where it is.</summary>
    void Pause();

    /// <summary>Lets a held sound go on.</summary>
    void Resume();

    /// <summary>Cuts the sound off and gives back what it holds.</summary>
    void Stop();

    /// <summary>
    /// After a frame: takes the voice's new gain, pan and pitch while it is alive and keeps the sound
    /// going. False once the sound has fallen silent; it has then given back what it holds.
    /// </summary>
    bool Refresh(AudioVoice voice);
}
