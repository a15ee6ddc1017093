using Nightbreach.Game.Scenes;

namespace Nightbreach.Game.Gadgets;

/// <summary>
/// A thrown charge that has knocked into something has spent its throw: from then on its speed along the
/// ground drains away, as a tumbling, scraping body's does, and it comes to rest a few metres on. The floors'
/// low friction alone let a charge thrown at 20 m/s slide on for 20 to 30 m before its fuse ended, so a
/// grenade thrown at a soldier 10 m off went off far behind him. Only the horizontal speed drains: a charge
/// knocked off a wall still falls as fast as anything else.
/// </summary>
public sealed class ChargeTumble : Behaviour
{
    /// <summary>The share of its speed along the ground a tumbling charge loses each second.</summary>
    public const float GroundDrain = 4f;

    bool tumbling;
    Rigidbody? body;

    protected override void Awake() => body = GetComponent<Rigidbody>();

    // Brushing the thrower's own body as it leaves the hands spends nothing.
    protected override void OnCollisionEnter(Collision collision) => tumbling |= collision.gameObject.layer != GameLayers.Player;

    protected override void FixedUpdate()
    {
        if (!tumbling || body is null) return;
        var velocity = body.velocity;
        if (velocity.X * velocity.X + velocity.Z * velocity.Z < 1e-4f) return;
        var keep = MathF.Max(0f, 1f - GroundDrain * Time.fixedDeltaTime);
        body.velocity = new Vec3(velocity.X * keep, velocity.Y, velocity.Z * keep);
    }
}
