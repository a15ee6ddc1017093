namespace Nightbreach.Game.Gadgets;

/// <summary>
/// One piece of a gadget's effect (a fireball puff, a wisp of smoke, a chunk of debris, a spark): it
/// swells to its peak and dies away, flies out, falls or rises, tumbles, lands on the floor, and removes
/// itself. Everything that differs from copy to copy is drawn when it awakens.
/// </summary>
public sealed class BlastPiece : Behaviour
{
    const float FloorProbe = 4f;
    const float RestOnFloor = 0.02f;

    /// <summary>Seconds it lives, drawn between the two ends.</summary>
    public Vec2 lifetime = new(1f, 1f);

    /// <summary>Its size at the start (all axes alike), drawn between the two ends.</summary>
    public Vec2 size = new(0.1f, 0.1f);

    /// <summary>Its size at the peak, as a multiple of its start.</summary>
    public float growth = 1f;

    /// <summary>When in its life (0 to 1) it peaks; it shrinks to nothing after.</summary>
    public float peakAt;

    /// <summary>Speed away from its parent's centre, metres per second, drawn between the two ends, in a random direction.</summary>
    public Vec2 speed;

    /// <summary>Extra upward speed, drawn between the two ends.</summary>
    public Vec2 lift;

    /// <summary>Downward acceleration; negative rises, like smoke.</summary>
    public float gravity;

    /// <summary>How much of its speed it loses each second.</summary>
    public float drag;

    /// <summary>Greatest tumbling rate, degrees per second.</summary>
    public float spin;

    /// <summary>Stops on the floor below where it started instead of falling through.</summary>
    public LayerSet floors;

    float age;
    float life;
    float startSize;
    Vec3 velocity;
    Vec3 tumble;
    float floorY = float.NegativeInfinity;

    protected override void Awake()
    {
        life = Random.Range(lifetime.X, lifetime.Y);
        startSize = Random.Range(size.X, size.Y);
        var direction = VectorMath.UnitVector(new Vec3(Random.Range(-1f, 1f), Random.Range(-1f, 1f), Random.Range(-1f, 1f)));
        velocity = direction * Random.Range(speed.X, speed.Y) + Vec3.UnitY * Random.Range(lift.X, lift.Y);
        tumble = new Vec3(Random.Range(-spin, spin), Random.Range(-spin, spin), Random.Range(-spin, spin));
        transform.localScale = new Vec3(Scale(0f));
        if (floors != LayerSet.Nothing && Physics.Raycast(transform.position + Vec3.UnitY * 0.1f, -Vec3.UnitY, out var floor, FloorProbe, floors))
            floorY = floor.point.Y + RestOnFloor;
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        age += dt;
        if (age >= life)
        {
            Destroy(gameObject);
            return;
        }
        velocity.Y -= gravity * dt;
        velocity *= MathF.Max(0f, 1f - drag * dt);
        var position = transform.position + velocity * dt;
        if (position.Y < floorY)
        {
            position.Y = floorY;
            velocity = Vec3.Zero;
            tumble = Vec3.Zero;
        }
        transform.position = position;
        if (tumble != Vec3.Zero) transform.rotation = Rotation.Euler(tumble * dt) * transform.rotation;
        transform.localScale = new Vec3(Scale(age / life));
    }

    // Linear up to the peak, then down to nothing; a piece that peaks at 0 only shrinks.
    float Scale(float t)
    {
        var peak = startSize * growth;
        if (peakAt >= 1f || t < peakAt) return startSize + (peak - startSize) * MathF.Min(1f, t / peakAt);
        return peak * (1f - (t - peakAt) / (1f - peakAt));
    }
}
