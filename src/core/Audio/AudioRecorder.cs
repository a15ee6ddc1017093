namespace Nightbreach.Core.Audio;

/// <summary>
/// The backend of hosts without a sound card: plays nothing and remembers every start, so a test can
/// ask whether "the reload sound played" and how loud it was.
/// </summary>
public sealed class AudioRecorder : IAudioBackend
{
    /// <summary>How many starts are kept; a long headless run forgets the oldest half past this.</summary>
    public const int Capacity = 4096;

    // Full size from the start, so a long run never grows the list in play.
    readonly List<AudioPlayback> plays = new(Capacity);

    /// <summary>The starts so far (the latest <see cref="Capacity"/> at most), oldest first.</summary>
    public IReadOnlyList<AudioPlayback> Plays => plays;

    /// <summary>True when a clip called <paramref name="clipName"/> has been started.</summary>
    public bool Played(string clipName) => plays.Exists(p => p.ClipName == clipName);

    /// <summary>Forgets what was recorded, to look at one stretch of play on its own.</summary>
    public void Clear() => plays.Clear();

    /// <inheritdoc/>
    public bool ForgetsEndedVoices => true;

    /// <inheritdoc/>
    public bool TryOpen(out string problem)
    {
        problem = "";
        return true;
    }

    /// <inheritdoc/>
    public void Play(AudioVoice voice)
    {
        var owner = voice.Source.gameObject;
        if (plays.Count == Capacity) plays.RemoveRange(0, Capacity / 2);
        plays.Add(new AudioPlayback(voice.Clip.name, owner.name, voice.Gain, voice.Pan, voice.Pitch, voice.Loop, voice.IsOneShot, owner.scene.Host.Time.frameCount));
    }

    /// <inheritdoc/>
    public void Pause(AudioVoice voice) { }

    /// <inheritdoc/>
    public void Resume(AudioVoice voice) { }

    /// <inheritdoc/>
    public void Stop(AudioVoice voice) { }

    /// <inheritdoc/>
    public void Update() { }

    /// <inheritdoc/>
    public void Close() { }
}
