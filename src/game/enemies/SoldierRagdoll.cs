using Nightbreach.Game.Scenes;


namespace Nightbreach.Game.Enemies;

/// <summary>
/// Knocks a dead soldier over, away from the player. The limbs are separate flat-ended boxes, so left
/// alone they balance on one another and the corpse stays standing; and the gun, held by pivots alone
/// while the soldier lives, gets a body of its own so it drops instead of hanging in the air.
/// </summary>
internal sealed class SoldierRagdoll : Behaviour
{
    const float TopplePerSecond = 1f;
    // Cloth and boots do not skid on concrete: without it a loose head slides metres from the body.
    const float LimbDrag = 1.5f;
    const float GunMass = 3f;
    static readonly Vec3 GunSize = new(0.06f, 0.1f, 0.8f);

    public EnemyHealth health = null!;
    public GameObject gun = null!;
    bool fallen;

    protected override void Update()
    {
        if (fallen || !health.Dead) return;
        fallen = true;
        var away = Away();
        // The whole body starts to turn about its feet, as if it were one piece.
        var topple = TopplePerSecond * Vec3.Cross(Vec3.UnitY, away);
        var feet = transform.position;
        foreach (var limb in health.colliders)
        {
            limb.velocity = Vec3.Cross(topple, limb.transform.position - feet);
            limb.angularVelocity = topple;
            limb.drag = LimbDrag;
            limb.angularDrag = LimbDrag;
            // A limb flung at a thin wall or a step must not pass through it between two steps.
            limb.collisionDetectionMode = CollisionDetectionMode.Continuous;
        }
        DropGun(topple, feet);
    }

    void DropGun(Vec3 topple, Vec3 feet)
    {
        // Under the slot, which the corpse's removal destroys, so the gun goes with the body.
        gun.transform.SetParent(transform.parent, worldPositionStays: true);
        gun.layer = GameLayers.Enemy;
        gun.AddComponent<BoxCollider>().size = GunSize;
        var body = gun.AddComponent<Rigidbody>();
        body.mass = GunMass;
        body.velocity = Vec3.Cross(topple, gun.transform.position - feet);
    }

    // Horizontal, from the player to this soldier; straight back when the player stands on the spot.
    Vec3 Away()
    {
        var offset = transform.position - health.enemyAI.player.transform.position;
        offset.Y = 0f;
        return offset.LengthSquared() > 1e-6f ? Vec3.Normalize(offset) : -health.enemyAI.GFXRotation.transform.forward;
    }
}
