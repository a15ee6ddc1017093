using Nightbreach.Game.Enemies;
using Nightbreach.Game.Players;

namespace Nightbreach.Game.Audio;

/// <summary>Where a loud event meets the world: enemies in range hear it, cameras shake and the player takes blast damage, weaker with distance.</summary>
public sealed class SoundCamshakeRadius : Behaviour
{
    const float NoiseLookSeconds = 1f;

    // Reused by every query: a noise is made many times a second by a firing gun.
    readonly List<Collider> found = new();

    /// <summary>Enemies whose root collider is within <paramref name="radius"/> look at the noise, and the level's alert rises to 2.</summary>
    public void SoundAlert(float radius) => AlertEnemies(radius, transform.position, true);

    /// <summary>Enemies within <paramref name="radius"/> look at the noise; the alert level is left alone.</summary>
    public void SoundAlertNoAlert(float radius) => AlertEnemies(radius, transform.position, false);

    /// <summary>Enemies within <paramref name="radius"/> of the noise look at <paramref name="pos"/>; the alert level is left alone.</summary>
    public void SoundAlertPosition(float radius, Vec3 pos) => AlertEnemies(radius, pos, false);

    /// <summary>Shakes every camera shaker within <paramref name="radius"/>, with magnitude and roughness divided by the fall-off distance.</summary>
    public void CamShake(float magnitude, float freq, float timein, float timeout, float radius)
    {
        Overlap(radius);
        foreach (var collider in found)
        {
            var shaker = collider.gameObject.GetComponentInChildren<CameraShaker>();
            if (shaker is null) continue;
            var d = FalloffDistance(collider, radius);
            shaker.ShakeOnce(magnitude / d, freq / d, timein, timeout);
        }
    }

    /// <summary>Hurts the player within <paramref name="radius"/> by <paramref name="damage"/> over the fall-off distance, truncated; walls do not shield.</summary>
    public void PlayerDamageFaloff(float damage, float radius)
    {
        Overlap(radius);
        foreach (var collider in found)
        {
            var player = collider.gameObject.GetComponentInChildren<Player>();
            if (player is null) continue;
            player.TakeDamageFrom((int)(damage / FalloffDistance(collider, radius)), transform.position);
        }
    }

    // Only the root collider counts: the object that carries the behaviour, not limbs or sensors.
    // Engaging or blinded enemies ignore the look, yet still raise the level.
    void AlertEnemies(float radius, Vec3 lookAt, bool raiseAlert)
    {
        Overlap(radius);
        foreach (var collider in found)
        {
            if (collider.GetComponent<EnemyAI>() is not { } enemy) continue;
            enemy.LookAt_LookAround(lookAt, NoiseLookSeconds);
            if (raiseAlert) enemy.levelholder?.WarnAllLevel2();
        }
    }

    void Overlap(float radius) => Physics.OverlapSphere(transform.position, radius, LayerSet.Everything, found);

    // Measured to the collider's object origin; beyond the radius counts as the radius, closer than 1 as 1.
    float FalloffDistance(Collider collider, float radius)
    {
        var d = Vec3.Distance(transform.position, collider.transform.position);
        if (d > radius) d = radius;
        // A radius under 1 must not make a blast stronger than point blank.
        return d < 1f ? 1f : d;
    }
}
