namespace Nightbreach.Game.Weapons;

/// <summary>One short-lived piece of a shot's effects (a flash, a spark, a puff, a hole, a sound): flies, falls, shrinks, and removes itself.</summary>
public sealed class EffectPiece : Behaviour
{
    /// <summary>Seconds from spawning to removal.</summary>
    public float lifetime = 1f;

    /// <summary>Velocity in metres per second, given in the parent's frame (a template's pose is only set once it is built) and flown in world space.</summary>
    public Vec3 velocity;

    /// <summary>Downward acceleration in metres per second squared.</summary>
    public float gravity;

    /// <summary>Shrinks to nothing over the lifetime instead of keeping its size.</summary>
    public bool shrink;

    float age;
    Vec3 startScale;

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
}
