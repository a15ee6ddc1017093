using Nightbreach.Game.Audio;
using Nightbreach.Game.Enemies;
using Nightbreach.Game.Mission;

namespace Nightbreach.Game.Gadgets;

/// <summary>
/// A thrown grenade: when its fuse runs out it shakes cameras, makes a noise, hurts the player by distance
/// through walls, breaks walls, clears old debris, kills enemies it can see and throws bodies about.
/// </summary>
public sealed class Grenade : Behaviour
{
    const float PlayerBlastDamage = 100f;
    const float EnemyAimLift = 0.5f;

    public float timer = 2f;
    public float power;
    public float up_power;
    public float kill_radius;
    public float sound_radius;
    public Prefab? explosionFX;
    public AudioSource? audio;
    LevelHolder? lvlholder;

    readonly Blast blast = new();

    protected override void Start() => lvlholder = FindObjectOfType<LevelHolder>();

    protected override void Update()
    {
        timer -= Time.deltaTime;
        if (timer < 0f) Explode();
    }

    /// <summary>Goes off where it lies; the grenade is gone at the end of the frame.</summary>
    public void Explode()
    {
        var center = transform.position;
        // Taken before the removal: a destroyed object's components are no longer found.
        var noise = GetComponent<SoundCamshakeRadius>();
        if (explosionFX is not null) Instantiate(explosionFX, center, Quat.Identity);
        Destroy(gameObject);
        noise?.CamShake(Blast.ShakeMagnitude, Blast.ShakeRoughness, Blast.ShakeFadeIn, Blast.ShakeFadeOut, Blast.ShakeRadius);
        noise?.SoundAlert(sound_radius);
        noise?.PlayerDamageFaloff(PlayerBlastDamage, kill_radius);
        blast.BreakWalls(Physics, center, kill_radius);
        blast.ClearDebris(Physics, center, kill_radius);
        var walls = lvlholder?.FloorWallLayer ?? LayerSet.Nothing;
        foreach (var collider in blast.Overlap(Physics, center, kill_radius))
        {
            if (collider.GetComponent<EnemyHealth>() is { } enemy
                && !Physics.Linecast(center, enemy.transform.position + Vec3.UnitY * EnemyAimLift, walls))
                enemy.GetDamage(enemy.Health);
            if (collider.GetComponent<Rigidbody>() is { } body) Blast.Push(body, center, power, up_power);
        }
    }
}
