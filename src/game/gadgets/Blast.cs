namespace Nightbreach.Game.Gadgets;

/// <summary>What a grenade and a breach charge do to the world around them, step by step, over one reused list.</summary>
internal sealed class Blast
{
    public const float ShakeMagnitude = 5f;
    public const float ShakeRoughness = 10f;
    public const float ShakeFadeIn = 0.1f;
    public const float ShakeFadeOut = 1f;
    public const float ShakeRadius = 10f;

    readonly List<Collider> found = new();

    /// <summary>Every collider within <paramref name="radius"/> of <paramref name="center"/>, on every layer.</summary>
    public List<Collider> Overlap(PhysicsWorld physics, Vec3 center, float radius)
    {
        physics.OverlapSphere(center, radius, LayerSet.Everything, found);
        return found;
    }

    /// <summary>Breaks every breakable wall with a collider in range, once per collider.</summary>
    public void BreakWalls(PhysicsWorld physics, Vec3 center, float radius)
    {
        foreach (var collider in Overlap(physics, center, radius)) collider.GetComponentInParent<BreakableWall>()?.Fragment();
    }

    /// <summary>Clears the loose debris of walls broken earlier.</summary>
    public void ClearDebris(PhysicsWorld physics, Vec3 center, float radius)
    {
        foreach (var collider in Overlap(physics, center, radius))
            if (collider.gameObject.CompareTag(BreakableWall.FragmentsTag)) collider.gameObject.SetActive(false);
    }

    /// <summary>Throws <paramref name="body"/> up at <paramref name="upPower"/> and away from <paramref name="center"/> at <paramref name="power"/>; its old velocity is lost.</summary>
    public static void Push(Rigidbody body, Vec3 center, float power, float upPower) =>
        body.velocity = new Vec3(0f, upPower, 0f) + VectorMath.UnitVector(body.transform.position - center) * power;
}
