using Nightbreach.Game.Weapons;

namespace Nightbreach.Game.Effects;

/// <summary>
/// Draws a spark burst's flight when it awakens, before its pieces do: each spark's direction, lifetime
/// and speed, each puff's size, lifetime and drift. Drawn here rather than by the template, so a reused
/// copy of the burst flies anew.
/// </summary>
public sealed class SparkBurstFlight : Behaviour
{
    /// <summary>The sparks: thrown outwards, a little upwards.</summary>
    public EffectPiece[] sparks = [];

    /// <summary>The puffs of smoke: drifting upwards.</summary>
    public EffectPiece[] puffs = [];

    protected override void Awake()
    {
        foreach (var spark in sparks)
        {
            var direction = VectorMath.UnitVector(new Vec3(Random.Range(-1f, 1f), Random.Range(-0.4f, 1f), Random.Range(-1f, 1f)));
            spark.lifetime = Random.Range(0.3f, 0.75f);
            spark.velocity = direction * Random.Range(1.5f, 4.5f);
        }
        foreach (var puff in puffs)
        {
            puff.transform.localScale = new Vec3(Random.Range(0.12f, 0.22f));
            puff.lifetime = Random.Range(0.9f, 1.4f);
            puff.velocity = new Vec3(Random.Range(-0.15f, 0.15f), Random.Range(0.25f, 0.45f), Random.Range(-0.15f, 0.15f));
        }
    }
}
