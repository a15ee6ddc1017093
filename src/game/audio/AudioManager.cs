namespace Nightbreach.Game.Audio;

/// <summary>The mission's audio catalogue: plays a named entry with a little random variation of volume and pitch.</summary>
public sealed class AudioManager : Behaviour
{
    public AudioMixerGroup? mixerGroup;
    public Sound[] sounds = Array.Empty<Sound>();

    protected override void Awake()
    {
        foreach (var sound in sounds)
        {
            var source = gameObject.AddComponent<AudioSource>();
            source.playOnAwake = false;
            source.clip = sound.clip;
            source.loop = sound.loop;
            source.outputAudioMixerGroup = sound.mixerGroup ?? mixerGroup;
            sound.source = source;
        }
    }

    /// <summary>Plays the first entry named <paramref name="sound"/>, or warns when there is none.</summary>
    public void Play(string sound)
    {
        var entry = Find(sound);
        if (entry?.source is null)
        {
            Debug.LogWarning("Sound: " + sound + " not found!");
            return;
        }
        entry.source.volume = entry.volume * (1f + Random.Range(-entry.volumeVariance / 2f, entry.volumeVariance / 2f));
        entry.source.pitch = entry.pitch * (1f + Random.Range(-entry.pitchVariance / 2f, entry.pitchVariance / 2f));
        entry.source.Play();
    }

    // A plain loop: a reload plays a sound by name, and a lambda capturing the name would be made every time.
    Sound? Find(string name)
    {
        foreach (var entry in sounds)
            if (entry.name == name) return entry;
        return null;
    }
}
