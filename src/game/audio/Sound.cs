namespace Nightbreach.Game.Audio;

/// <summary>One entry of the audio catalogue: a named clip with its volume, pitch and their random spread.</summary>
public sealed class Sound
{
    public string name = "";
    public AudioClip? clip;
    public float volume = 0.75f;
    public float volumeVariance = 0.1f;
    public float pitch = 1f;
    public float pitchVariance = 0.1f;
    public bool loop;
    public AudioSource? source;

    /// <summary>The bus this entry plays through instead of the catalogue's, or null.</summary>
    public AudioMixerGroup? mixerGroup;
}
