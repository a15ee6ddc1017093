using Nightbreach.Game.Audio;
using Nightbreach.Game.Enemies;

namespace Nightbreach.Game.Gadgets;

/// <summary>
/// A charge placed on a wall, facing out of it: it breaks the walls round it, kills everyone in a sphere
/// just behind the wall and blinds those in a wider one, whatever stands between. The side it faces,
/// where the player stood, is never touched.
/// </summary>
public sealed class BreachCharge : Behaviour
{
    const float ConcussionSeconds = 2f;

    public float radius;
    public float power;
    public float up_power;
    public float kill_radius;
    public float concuss_radius;
    public float sound_radius;
    public Prefab? explosionFX;
    public AudioSource? audio;

    readonly Blast blast = new();

    /// <summary>Detonates; the charge is gone at the end of the frame.</summary>
    public void Explode()
    {
        var center = transform.position;
        // Taken before the removal: a destroyed object's components are no longer found.
        var noise = GetComponent<SoundCamshakeRadius>();
        var forward = transform.forward;
        if (explosionFX is not null) Instantiate(explosionFX, center, transform.rotation);
        Destroy(gameObject);
        noise?.CamShake(Blast.ShakeMagnitude, Blast.ShakeRoughness, Blast.ShakeFadeIn, Blast.ShakeFadeOut, Blast.ShakeRadius);
        noise?.SoundAlert(sound_radius);
        blast.BreakWalls(Physics, center, radius);
        blast.ClearDebris(Physics, center, radius);

        // Both spheres touch the charge and lie wholly behind it.
        foreach (var collider in blast.Overlap(Physics, center - forward * kill_radius, kill_radius))
        {
            if (collider.GetComponent<EnemyHealth>() is { } enemy) enemy.GetDamage(enemy.Health);
            if (collider.GetComponent<Rigidbody>() is { } body) Blast.Push(body, center, power, up_power);
        }
        foreach (var collider in blast.Overlap(Physics, center - forward * concuss_radius, concuss_radius))
            collider.GetComponent<EnemyAI>()?.GetFlashed(ConcussionSeconds);
    }
}
