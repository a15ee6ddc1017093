using Nightbreach.Game.Audio;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Players;
using Nightbreach.Game.Sensors;

namespace Nightbreach.Game.Gadgets;

/// <summary>
/// A mine in the level: it goes off the first frame its sensor reports the player, hurting the player by
/// a fixed amount, shaking cameras and alerting enemies. A shot or an EMP removes it harmlessly first.
/// </summary>
public sealed class Mine : Behaviour
{
    const float ShakeMagnitude = 5f;
    const float ShakeRoughness = 10f;
    const float ShakeFadeIn = 0.1f;
    const float ShakeFadeOut = 1f;
    const float ShakeRadius = 10f;

    public bool DestroyParent;
    public DetectObstruction? PlayerDetect;
    public float power;
    public float up_power;
    public int Damage;
    public float sound_radius;
    public Prefab? explosionFX;
    public Prefab? smallExplosion;
    public AudioSource? audio;
    LevelHolder? lvlholder;

    protected override void Start() => lvlholder = FindObjectOfType<LevelHolder>();

    protected override void Update()
    {
        if (PlayerDetect is { Obstruction: true }) Explode();
    }

    /// <summary>Goes off: the blast, the shake, the noise, and the damage to the player in the sensor.</summary>
    public void Explode()
    {
        // Taken before the removal: a destroyed object's components are no longer found.
        var noise = GetComponent<SoundCamshakeRadius>();
        if (explosionFX is not null) Instantiate(explosionFX, transform.position, Quat.Identity);
        Remove();
        noise?.CamShake(ShakeMagnitude, ShakeRoughness, ShakeFadeIn, ShakeFadeOut, ShakeRadius);
        noise?.SoundAlert(sound_radius);
        if (PlayerDetect is { Object: [var first, ..] }) first.GetComponent<Player>()?.TakeDamageFrom(Damage, transform.position);
    }

    /// <summary>Made harmless by a shot or an EMP: gone with a small pop, no damage, no shake, no noise.</summary>
    public void Disable()
    {
        Remove();
        if (smallExplosion is not null) Instantiate(smallExplosion, transform.position, Quat.Identity);
    }

    void Remove() => Destroy(DestroyParent && transform.parent is { } parent ? parent.gameObject : gameObject);
}
