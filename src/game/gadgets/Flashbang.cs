using Nightbreach.Game.Audio;
using Nightbreach.Game.Enemies;
using Nightbreach.Game.Players;

namespace Nightbreach.Game.Gadgets;

/// <summary>A thrown flashbang: after its delay it blinds for 3 s every enemy and the player with a clear line to it, and is heard only within a unit.</summary>
public sealed class Flashbang : Behaviour
{
    const float NoiseRadius = 1f;
    const float FlashSeconds = 3f;
    const float ParticleLift = 0.2f;
    const float LineLift = 0.5f;

    public float TimeToFlash;
    public float flashRadius;
    public Prefab? flashParticle;

    readonly List<Collider> found = new();

    protected override void Start() => Invoke(nameof(Flash), TimeToFlash);

    /// <summary>The flash. Runs by name.</summary>
    public void Flash()
    {
        var center = transform.position;
        GetComponent<SoundCamshakeRadius>()?.SoundAlert(NoiseRadius);
        if (flashParticle is not null) Instantiate(flashParticle, center + Vec3.UnitY * ParticleLift, Quat.Identity);
        Physics.OverlapSphere(center, flashRadius, LayerSet.Everything, found);
        foreach (var collider in found)
        {
            // Towards an enemy the line ends above its feet; towards the player it starts above the flashbang.
            if (collider.GetComponent<EnemyAI>() is { } enemy
                && !Physics.Linecast(center, enemy.transform.position + Vec3.UnitY * LineLift, enemy.WallFloorMask))
                enemy.GetFlashed(FlashSeconds);
            if (collider.GetComponent<Player>() is { } player
                && !Physics.Linecast(center + Vec3.UnitY * LineLift, player.transform.position, player.WallsFloors))
                player.GetFlashed(FlashSeconds);
        }
        Destroy(gameObject);
    }
}
