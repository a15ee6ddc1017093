using Nightbreach.Game.Players;

namespace Nightbreach.Game.Audio;

/// <summary>A sound emitter for repeated sounds such as footsteps: each call plays a random clip from its list.</summary>
public sealed class SoundManager : Behaviour
{
    const float NearPlayerDistance = 4f;

    AudioSource? aud;
    public bool PlayNearPlayer;
    public AudioClip[] clips = Array.Empty<AudioClip>();
    public float soundRange = 2f;
    SoundCamshakeRadius? soundcam;
    Player? player;
    bool soundPlayed;

    protected override void Awake()
    {
        if (PlayNearPlayer) player = FindObjectOfType<Player>();
        aud = GetComponent<AudioSource>();
        soundcam = GetComponent<SoundCamshakeRadius>();
    }

    protected override void Update()
    {
        if (!PlayNearPlayer || soundPlayed || player is null || aud is null) return;
        if (Vec3.Distance(transform.position, player.transform.position) >= NearPlayerDistance) return;
        soundPlayed = true;
        aud.Play();
    }

    /// <summary>Plays one of the clips at random.</summary>
    public void PlaySound()
    {
        if (clips.Length == 0 || aud is null) return;
        aud.clip = clips[Random.Range(0, clips.Length)];
        aud.Play();
        soundcam?.SoundAlert(soundRange);
    }
}
