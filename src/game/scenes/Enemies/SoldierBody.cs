/*
 * Build makes a private instance, lets BuildAll raise the whole figure, and returns it with Chest,
 * Gun and Muzzle set. BuildAll nests pivots from the hips up through chest, spine and neck, then
 * hangs limbs, gun and visible shapes from them. Limb gives each body part its collider and
 * rigidbody and records it in the list behind Limbs. A pivot must exist before its children, so
 * the order of calls in BuildAll matters.
 */
namespace Nightbreach.Game.Scenes.Enemies;

/// <summary>
/// Builds a soldier's visible body under its heading object: animated pivots, and six limbs that are
/// kinematic boxes while it lives and fall as a ragdoll when it dies. Limbs are leaves with small gaps
/// between them, so once loose they fall apart cleanly instead of pushing one another.
/// </summary>
internal sealed class SoldierBody
{
    /// <summary>
    /// Puts the boot soles level with the heading object's origin: 0.9 less 0.44 to the leg's
    /// centre, 0.38 to the boot's centre and 0.08 for half its height leaves 0.
    /// </summary>
    const float HipHeight = 0.9f;
    /// <summary>
    /// Swings an arm that hangs along -Y forward to 30 degrees below level. The glove, 0.57 from
    /// the shoulder, ends about 0.49 ahead of it and 0.29 below, close to the gun.
    /// </summary>
    const float ArmPitch = -60f;
    const float ArmYaw = 10f;

    readonly SoldierLook look;
    readonly List<Rigidbody> limbs = new();

    SoldierBody(SoldierLook look) => this.look = look;

    /// <summary>
    /// Copies the list on every read, so keep the array rather than reading this in a loop. The
    /// order is that of the Limb calls: left leg, right leg, torso, head, left arm, right arm.
    /// </summary>
    public Rigidbody[] Limbs => limbs.ToArray();
    public GameObject Chest { get; private set; } = null!;
    public GameObject Gun { get; private set; } = null!;
    public GameObject Muzzle { get; private set; } = null!;

    public static SoldierBody Build(GameObject body, SoldierLook look, bool shotgun)
    {
        var built = new SoldierBody(look);
        built.BuildAll(body, shotgun);
        return built;
    }

    void BuildAll(GameObject body, bool shotgun)
    {
        var hips = Pivot(body, "Hips", new Vec3(0f, HipHeight, 0f));
        Leg(hips, "L", -0.13f);
        Leg(hips, "R", 0.13f);
        Chest = Pivot(hips, "Chest", new Vec3(0f, 0.05f, 0f));
        var spine = Pivot(Chest, "Spine", Vec3.Zero);
        Torso(spine);
        Head(Pivot(spine, "Neck", new Vec3(0f, 0.62f, 0f)));
        // The yaw changes sign with the side, so both hands turn inward to the gun.
        Arm(spine, "L", -0.27f, ArmYaw);
        Arm(spine, "R", 0.27f, -ArmYaw);
        // Must be set before GunModel and the muzzle pivot, which both use it as parent.
        Gun = Pivot(spine, "Gun", new Vec3(0.06f, 0.3f, 0.42f));
        GunModel(shotgun);
        Muzzle = Pivot(Gun, "Muzzle", new Vec3(0f, 0.02f, shotgun ? 0.6f : 0.55f));
    }

    void Leg(GameObject hips, string side, float x)
    {
        var leg = Limb(Pivot(hips, "Hip " + side, new Vec3(x, 0f, 0f)), "Leg " + side, new Vec3(0f, -0.44f, 0f), new Vec3(0.13f, 0.82f, 0.16f), "EnemyCollider", 9f);
        SoldierLook.Box(leg, "Trousers", Vec3.Zero, new Vec3(0.13f, 0.82f, 0.16f), look.Trousers);
        SoldierLook.Box(leg, "Knee pad", new Vec3(0f, -0.05f, 0.085f), new Vec3(0.11f, 0.1f, 0.02f), look.Gear);
        SoldierLook.Box(leg, "Boot", new Vec3(0f, -0.38f, 0.03f), new Vec3(0.14f, 0.16f, 0.25f), look.Gear);
    }

    void Torso(GameObject spine)
    {
        var torso = Limb(spine, "Torso", new Vec3(0f, 0.3f, 0f), new Vec3(0.4f, 0.56f, 0.24f), "EnemyCollider", 30f);
        SoldierLook.Box(torso, "Shirt", Vec3.Zero, new Vec3(0.4f, 0.56f, 0.24f), look.Fatigues);
        SoldierLook.Box(torso, "Vest", new Vec3(0f, 0.06f, 0f), new Vec3(0.44f, 0.36f, 0.28f), look.Vest);
        SoldierLook.Box(torso, "Pouches", new Vec3(0f, -0.06f, 0.15f), new Vec3(0.32f, 0.1f, 0.04f), look.Gear);
        SoldierLook.Box(torso, "Belt", new Vec3(0f, -0.26f, 0f), new Vec3(0.42f, 0.06f, 0.26f), look.Gear);
        // Covers the gap between the colliders: the torso's ends 0.97 above the origin and the
        // legs' start at 0.87, while this box spans 0.86 to 0.98.
        SoldierLook.Box(torso, "Pelvis", new Vec3(0f, -0.33f, 0f), new Vec3(0.4f, 0.12f, 0.22f), look.Trousers);
    }

    void Head(GameObject neck)
    {
        var head = Limb(neck, "Head", new Vec3(0f, 0.13f, 0f), new Vec3(0.2f, 0.24f, 0.22f), "EnemyHeadCollider", 5f);
        SoldierLook.Box(head, "Face", Vec3.Zero, new Vec3(0.19f, 0.23f, 0.21f), look.Skin);
        SoldierLook.Shape(head, "Helmet", new Vec3(0f, 0.08f, -0.01f), new Vec3(0.27f, 0.17f, 0.29f), Meshes.Sphere, look.Helmet);
        SoldierLook.Box(head, "Brim", new Vec3(0f, 0.04f, 0.03f), new Vec3(0.28f, 0.03f, 0.28f), look.Helmet);
        SoldierLook.Box(head, "Goggles", new Vec3(0f, 0.02f, 0.11f), new Vec3(0.17f, 0.045f, 0.02f), look.Gear);
    }

    void Arm(GameObject spine, string side, float x, float yaw)
    {
        var shoulder = Pivot(spine, "Shoulder " + side, new Vec3(x, 0.5f, 0f));
        shoulder.transform.localRotation = Rotation.Euler(ArmPitch, yaw, 0f);
        var arm = Limb(shoulder, "Arm " + side, new Vec3(0f, -0.28f, 0f), new Vec3(0.11f, 0.54f, 0.12f), "EnemyCollider", 4f);
        SoldierLook.Box(arm, "Sleeve", Vec3.Zero, new Vec3(0.11f, 0.54f, 0.12f), look.Fatigues);
        SoldierLook.Box(arm, "Glove", new Vec3(0f, -0.29f, 0f), new Vec3(0.09f, 0.09f, 0.1f), look.Gear);
    }

    void GunModel(bool shotgun)
    {
        SoldierLook.Box(Gun, "Receiver", Vec3.Zero, new Vec3(0.06f, 0.1f, 0.42f), look.Steel);
        SoldierLook.Box(Gun, "Stock", new Vec3(0f, -0.02f, -0.3f), new Vec3(0.05f, 0.09f, 0.2f), look.Gear);
        // The cylinder's axis is local Y, so the barrel's length goes in the Y size and the 90
        // degree pitch lays it along the gun's Z.
        SoldierLook.Shape(Gun, "Barrel", new Vec3(0f, 0.02f, shotgun ? 0.4f : 0.36f), new Vec3(0.03f, shotgun ? 0.2f : 0.16f, 0.03f), Meshes.Cylinder, look.Steel)
            .transform.localRotation = Rotation.Euler(90f, 0f, 0f);
        if (shotgun) SoldierLook.Box(Gun, "Pump", new Vec3(0f, -0.03f, 0.3f), new Vec3(0.05f, 0.05f, 0.16f), look.Gear);
        else SoldierLook.Box(Gun, "Magazine", new Vec3(0f, -0.11f, 0.07f), new Vec3(0.04f, 0.15f, 0.07f), look.Gear);
    }

    static GameObject Pivot(GameObject parent, string name, Vec3 position)
    {
        var pivot = parent.CreateChild(name);
        pivot.transform.localPosition = position;
        return pivot;
    }

    GameObject Limb(GameObject parent, string name, Vec3 position, Vec3 size, string tag, float mass)
    {
        var limb = Pivot(parent, name, position);
        limb.tag = tag;
        // ApplyCollisionMatrix makes this layer ignore itself, which is what lets limbs pass
        // through one another.
        limb.layer = GameLayers.Enemy;
        limb.AddComponent<BoxCollider>().size = size;
        var body = limb.AddComponent<Rigidbody>();
        // While kinematic, the limb is carried by its animated pivot and ignores gravity; whoever
        // holds Limbs has to clear this for the body to fall.
        body.isKinematic = true;
        body.mass = mass;
        limbs.Add(body);
        return limb;
    }
}
