namespace Nightbreach.Core.Audio;

/// <summary>
/// Where the host's voices are heard: the sound card on the desktop, a recorder in tests. The audio
/// system decides what plays and how loud; a backend only turns that into sound.
/// </summary>
/// <remarks>
/// The host opens the backend once when it is made. When that fails no other member is ever called:
/// the game runs silent.
/// </remarks>
public interface IAudioBackend
{
    /// <summary>True once the device plays what it is given; a device may take a moment after opening. Voices started before then wait.</summary>
    bool IsRunning => true;

    /// <summary>
    /// True when the backend keeps no reference to a voice once it has ended or been stopped, so the audio
    /// system may reuse the voice for a later sound. A backend that lets a sound play out its last samples
    /// after its end keeps the default, and every sound gets a voice of its own.
    /// </summary>
    bool ForgetsEndedVoices => false;

    /// <summary>Opens the output; false with a reason a player can read when there is none.</summary>
    bool TryOpen(out string problem);

    /// <summary>Starts <paramref name="voice"/> from the beginning of its clip with its current gain, pan and pitch.</summary>
    void Play(AudioVoice voice);

    /// <summary>Holds <paramref name="voice"/> where it is.</summary>
    void Pause(AudioVoice voice);

    /// <summary>Lets a paused <paramref name="voice"/> go on.</summary>
    void Resume(AudioVoice voice);

    /// <summary>Cuts <paramref name="voice"/> off now.</summary>
    void Stop(AudioVoice voice);

    /// <summary>
    /// Once after every frame, when the live voices carry this frame's gain, pan and pitch. A voice that
    /// ran out reports <see cref="AudioVoice.HasEnded"/> and may be left to play its last samples.
    /// </summary>
    void Update();

    /// <summary>Releases everything the backend holds; called once when the game shuts down.</summary>
    void Close();
}
