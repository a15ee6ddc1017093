using Nightbreach.Game.Enemies;

namespace Nightbreach.Game.Gadgets;

/// <summary>A thrown EMP charge: after its delay it knocks out every security camera and mine within its radius, through walls, and leaves people alone.</summary>
public sealed class EMP : Behaviour
{
    public float TimetoEMP;
    public float radius;
    public Prefab? flashParticle;

    readonly List<Collider> found = new();

    protected override void Start() => Invoke(nameof(Flash), TimetoEMP);

    /// <summary>The pulse. Runs by name.</summary>
    public void Flash()
    {
        Physics.OverlapSphere(transform.position, radius, LayerSet.Everything, found);
        foreach (var collider in found)
        {
            collider.GetComponent<EnemyCam>()?.Disable();
            collider.GetComponent<Mine>()?.Disable();
        }
        Destroy(gameObject);
    }
}
