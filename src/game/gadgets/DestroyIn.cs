namespace Nightbreach.Game.Gadgets;

/// <summary>Removes an effect object after <see cref="Timer"/> seconds, its sound's audible range shrinking to nothing meanwhile.</summary>
public sealed class DestroyIn : Behaviour
{
    public float Timer;
    AudioSource? sound;
    float x;

    protected override void Start()
    {
        sound = GetComponent<AudioSource>();
        if (sound is not null) x = sound.maxDistance;
        Invoke(nameof(DestroyNow), Timer);
    }

    protected override void Update()
    {
        // A lifetime of 0 ends before any fade could be heard.
        if (sound is not null && Timer > 0f) sound.maxDistance -= Time.deltaTime * x / Timer;
    }

    /// <summary>Removes the object. Runs by name.</summary>
    public void DestroyNow() => Destroy(gameObject);
}
