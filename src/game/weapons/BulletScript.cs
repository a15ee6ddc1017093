using Nightbreach.Game.Players;

namespace Nightbreach.Game.Weapons;

/// <summary>An enemy's bullet: flies straight ahead, hurts the player it touches, and is gone on its first collision or when its lifetime ends.</summary>
public sealed class BulletScript : Behaviour
{
    public float destroyAfter;
    public float speed = 10f;
    public int damage = 10;
    public Rigidbody? rb;
    public bool Active;

    // Where it was fired from, for the HUD's mark of where a hit came from.
    Vec3 origin;

    protected override void Start()
    {
        origin = transform.position;
        Destroy(gameObject, destroyAfter);
        if (rb is not null) rb.velocity = transform.forward * speed;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        // Two contacts in one step must not hit twice: the first one removes the bullet.
        if (gameObject.IsDestroyed) return;
        Destroy(gameObject);
        if (collision.gameObject.CompareTag("Player")) collision.collider.GetComponentInParent<Player>()?.TakeDamageFrom(damage, origin);
    }
}
