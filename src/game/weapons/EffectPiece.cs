namespace Nightbreach.Game.Weapons;

/// <summary>
/// One short-lived piece of a shot's effects (a flash, a spark, a puff, a hole, a sound): flies, falls,
/// shrinks, and removes itself. What varies from copy to copy (size, turn, lifetime, direction) is drawn
/// when the piece awakens, so every copy of a template, new or reused, gets its own draw.
/// </summary>
public sealed class EffectPiece : Behaviour
{
    /// <summary>Seconds from spawning to removal; drawn from <see cref="lifetimeRange"/> instead when that is set.</summary>
    public float lifetime = 1f;

    /// <summary>Velocity in metres per second, given in the parent's frame (a template's pose is only set once it is built) and flown in world space.</summary>
    public Vec3 velocity;

    /// <summary>Downward acceleration in metres per second squared.</summary>
    public float gravity;

    /// <summary>Shrinks to nothing over the lifetime instead of keeping its size.</summary>
    public bool shrink;

    /// <summary>When its upper end is above 0: the lifetime is drawn between the two ends.</summary>
    public Vec2 lifetimeRange;

    /// <summary>When its upper end is above 0: the piece's size (all three axes alike) is drawn between the two ends.</summary>
    public Vec2 sizeRange;

    /// <summary>When above 0: the piece is turned about its forward axis by a random angle up to this many degrees.</summary>
    public float spinDegrees;

    /// <summary>When set: the velocity is drawn off the surface (+Z, x times 0.5 to 1) with a spread of up to y across it.</summary>
    public Vec2 scatter;

    float age;
    Vec3 startScale;

    protected override void Awake()
    {
        if (sizeRange.Y > 0f) transform.localScale = new Vec3(Random.Range(sizeRange.X, sizeRange.Y));
        if (spinDegrees > 0f) transform.localRotation = Rotation.Euler(0f, 0f, Random.Range(0f, spinDegrees));
        if (lifetimeRange.Y > 0f) lifetime = Random.Range(lifetimeRange.X, lifetimeRange.Y);
        if (scatter != Vec2.Zero)
            velocity = new Vec3(Random.Range(-scatter.Y, scatter.Y), Random.Range(-scatter.Y, scatter.Y), scatter.X * Random.Range(0.5f, 1f));
    }

    protected override void Start()
    {
        startScale = transform.localScale;
        if (transform.parent is { } parent) velocity = parent.TransformDirection(velocity);
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        age += dt;
        if (age >= lifetime)
        {
            Destroy(gameObject);
            return;
        }
        if (velocity != Vec3.Zero || gravity != 0f)
        {
            velocity.Y -= gravity * dt;
            transform.position += velocity * dt;
        }
        if (shrink) transform.localScale = startScale * (1f - age / lifetime);
    }

    /// <summary>Makes <paramref name="obj"/> a piece of an effect that lives <paramref name="lifetime"/> seconds (unless a <see cref="lifetimeRange"/> is set later), moving at <paramref name="velocity"/> under <paramref name="gravity"/>.</summary>
    public static EffectPiece AddTo(GameObject obj, float lifetime, Vec3 velocity, float gravity, bool shrink)
    {
        var piece = obj.AddComponent<EffectPiece>();
        piece.lifetime = lifetime;
        piece.velocity = velocity;
        piece.gravity = gravity;
        piece.shrink = shrink;
        return piece;
    }
}
