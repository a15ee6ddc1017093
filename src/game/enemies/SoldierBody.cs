using Nightbreach.Game.Scenes;

namespace Nightbreach.Game.Enemies;

/// <summary>
/// Builds a soldier's visible body under its heading object: animated pivots, and eight limbs that are
/// kinematic boxes while it lives and fall as a ragdoll when it dies. Limbs are leaves with small gaps
/// between them, held to the torso (and forearms to upper arms) by joints that take hold when the body goes
/// limp: a neck, shoulders, elbows and hips that bend only so far, so the body falls in one piece.
/// </summary>
internal sealed class SoldierBody
{
    const float HipHeight = 0.9f;
    const float ShoulderX = 0.27f, ShoulderY = 0.5f;
    const float UpperArmLength = 0.32f, ForearmLength = 0.36f;

    // Where the gun is held, in the spine's frame, and where each hand grips it, in the gun's frame.
    static readonly Vec3 GunHold = new(0.08f, 0.35f, 0.35f);
    static readonly Vec3 RightGrip = new(0f, -0.08f, -0.08f);
    static readonly Vec3 LeftGrip = new(0f, -0.04f, 0.13f);

    readonly SoldierLook look;
    readonly bool physical;
    readonly List<Rigidbody> limbs = new();

    SoldierBody(SoldierLook look, bool physical)
    {
        this.look = look;
        this.physical = physical;
    }

    public Rigidbody[] Limbs => limbs.ToArray();
    public GameObject Chest { get; private set; } = null!;
    public GameObject Gun { get; private set; } = null!;
    public GameObject Muzzle { get; private set; } = null!;

    /// <summary>Builds a soldier under <paramref name="body"/>; without <paramref name="physical"/> the limbs are looks only (a figure on show, with no collider or body).</summary>
    public static SoldierBody Build(GameObject body, SoldierLook look, bool shotgun, bool physical = true)
    {
        var built = new SoldierBody(look, physical);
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
        BuildTorso(spine);
        Head(Pivot(spine, "Neck", new Vec3(0f, 0.62f, 0f)));
        Arm(spine, "L", -ShoulderX, GunHold + LeftGrip);
        Arm(spine, "R", ShoulderX, GunHold + RightGrip);
        Gun = Pivot(spine, "Gun", GunHold);
        Muzzle = Pivot(Gun, "Muzzle", SoldierGun.Build(Gun, look, shotgun));
        if (physical) JoinLimbs();
    }

    // Each joint sits where the limb meets its parent limb, its twist axis along the limb (local Y).
    void JoinLimbs()
    {
        var torso = Named("Torso");
        Joint("Head", torso, new Vec3(0f, -0.12f, 0f), swing: 35f, twist: 30f);
        foreach (var side in new[] { "L", "R" })
        {
            Joint("Leg " + side, torso, new Vec3(0f, 0.44f, 0f), swing: 50f, twist: 15f);
            Joint("Arm " + side, torso, new Vec3(0f, UpperArmLength / 2f, 0f), swing: 70f, twist: 30f);
            Joint("Forearm " + side, Named("Arm " + side), new Vec3(0f, ForearmLength / 2f, 0f), swing: 60f, twist: 10f);
        }
    }

    Rigidbody Named(string limb) => limbs.First(body => body.gameObject.name == limb);

    void Joint(string limb, Rigidbody parent, Vec3 anchor, float swing, float twist)
    {
        var joint = Named(limb).gameObject.AddComponent<CharacterJoint>();
        joint.connectedBody = parent;
        joint.anchor = anchor;
        joint.axis = Vec3.UnitY;
        joint.swingLimit = swing;
        joint.lowTwistLimit = -twist;
        joint.highTwistLimit = twist;
    }

    void Leg(GameObject hips, string side, float x)
    {
        var leg = Limb(Pivot(hips, "Hip " + side, new Vec3(x, 0f, 0f)), "Leg " + side, new Vec3(0f, -0.44f, 0f), new Vec3(0.13f, 0.82f, 0.16f), "EnemyCollider", 9f);
        SoldierLook.Box(leg, "Trousers", Vec3.Zero, new Vec3(0.13f, 0.82f, 0.16f), look.Trousers);
        SoldierLook.Box(leg, "Knee pad", new Vec3(0f, -0.05f, 0.085f), new Vec3(0.11f, 0.1f, 0.02f), look.Gear);
        SoldierLook.Box(leg, "Boot", new Vec3(0f, -0.38f, 0.03f), new Vec3(0.14f, 0.16f, 0.25f), look.Gear);
    }

    void BuildTorso(GameObject spine)
    {
        var torso = Limb(spine, "Torso", new Vec3(0f, 0.3f, 0f), new Vec3(0.4f, 0.56f, 0.24f), "EnemyCollider", 30f);
        SoldierLook.Box(torso, "Shirt", Vec3.Zero, new Vec3(0.4f, 0.56f, 0.24f), look.Fatigues);
        SoldierLook.Box(torso, "Vest", new Vec3(0f, 0.06f, 0f), new Vec3(0.44f, 0.36f, 0.28f), look.Vest);
        SoldierLook.Box(torso, "Pouches", new Vec3(0f, -0.06f, 0.15f), new Vec3(0.32f, 0.1f, 0.04f), look.Gear);
        SoldierLook.Box(torso, "Belt", new Vec3(0f, -0.26f, 0f), new Vec3(0.42f, 0.06f, 0.26f), look.Gear);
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

    // Two straight segments meet at an elbow bent down and outwards, so the hand lands on its grip.
    void Arm(GameObject spine, string side, float x, Vec3 hand)
    {
        var shoulderAt = new Vec3(x, ShoulderY, 0f);
        var elbowAt = Elbow(shoulderAt, hand, new Vec3(MathF.Sign(x), -1f, 0f));
        var shoulder = Pivot(spine, "Shoulder " + side, shoulderAt);
        shoulder.transform.localRotation = Hang(elbowAt - shoulderAt);
        var upper = Limb(shoulder, "Arm " + side, new Vec3(0f, -UpperArmLength / 2f, 0f), new Vec3(0.11f, UpperArmLength - 0.02f, 0.12f), "EnemyCollider", 2f);
        SoldierLook.Box(upper, "Sleeve", Vec3.Zero, new Vec3(0.11f, UpperArmLength - 0.02f, 0.12f), look.Fatigues);

        var elbow = Pivot(shoulder, "Elbow " + side, new Vec3(0f, -UpperArmLength, 0f));
        elbow.transform.localRotation = Quat.Inverse(shoulder.transform.localRotation) * Hang(hand - elbowAt);
        var fore = Limb(elbow, "Forearm " + side, new Vec3(0f, -ForearmLength / 2f, 0f), new Vec3(0.1f, ForearmLength - 0.02f, 0.11f), "EnemyCollider", 2f);
        SoldierLook.Box(fore, "Sleeve", new Vec3(0f, 0.03f, 0f), new Vec3(0.1f, ForearmLength - 0.08f, 0.11f), look.Fatigues);
        SoldierLook.Box(fore, "Glove", new Vec3(0f, 0.04f - ForearmLength / 2f, 0f), new Vec3(0.09f, 0.09f, 0.1f), look.Gear);
    }

    // The elbow of a two-segment reach from shoulder to hand; a reach too long for the arm points straight at the hand.
    static Vec3 Elbow(Vec3 shoulder, Vec3 hand, Vec3 bend)
    {
        var reach = hand - shoulder;
        var d = reach.Length();
        var along = reach / d;
        if (d >= UpperArmLength + ForearmLength) return shoulder + along * UpperArmLength;
        var alongUpper = (UpperArmLength * UpperArmLength - ForearmLength * ForearmLength + d * d) / (2f * d);
        var side = Vec3.Normalize(bend - Vec3.Dot(bend, along) * along);
        return shoulder + along * alongUpper + side * MathF.Sqrt(UpperArmLength * UpperArmLength - alongUpper * alongUpper);
    }

    // The rotation that turns a segment hanging down its local -Y towards direction.
    static Quat Hang(Vec3 direction)
    {
        var d = Vec3.Normalize(direction);
        var fromDown = float.RadiansToDegrees(MathF.Acos(Math.Clamp(-d.Y, -1f, 1f)));
        var yaw = float.RadiansToDegrees(MathF.Atan2(d.X, d.Z));
        return Rotation.Euler(-fromDown, yaw, 0f);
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
        if (!physical) return limb;
        limb.tag = tag;
        limb.layer = GameLayers.Enemy;
        limb.AddComponent<BoxCollider>().size = size;
        var body = limb.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.mass = mass;
        limbs.Add(body);
        return limb;
    }
}
