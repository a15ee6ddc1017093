using Nightbreach.Game.Audio;

namespace Nightbreach.Game.Gadgets;

/// <summary>A thrown noise maker: from 2 s after the throw it beeps once a second, each beep a noise that draws enemies, until its lifetime runs out.</summary>
public sealed class NoiseMaker : Behaviour
{
    const float FirstNoiseSeconds = 2f;
    const float NoiseEverySeconds = 1f;

    public float timer = 2f;
    public float sound_radius;
    public Prefab? explosionFX;
    public Prefab? noiseFX;

    protected override void Start() => InvokeRepeating(nameof(MakeNoise), FirstNoiseSeconds, NoiseEverySeconds);

    protected override void Update()
    {
        timer -= Time.deltaTime;
        if (timer < 0f) Explode();
    }

    /// <summary>One beep and its noise. Runs by name, every second.</summary>
    public void MakeNoise()
    {
        if (noiseFX is not null) Instantiate(noiseFX, transform.position, Quat.Identity);
        GetComponent<SoundCamshakeRadius>()?.SoundAlert(sound_radius);
    }

    /// <summary>The lifetime is over: the noise maker goes.</summary>
    public void Explode() => Destroy(gameObject);
}
