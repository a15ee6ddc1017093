namespace Nightbreach.Game.Weapons;

/// <summary>
/// The first-person model of a gun, made of boxes, rods and tubes in the gun's own frame: the line of
/// the sights runs along +Z at height 0, so aiming puts it on the camera's axis; the receiver hangs
/// below it. The parts the animations move have fixed names.
/// </summary>
internal sealed partial class GunModel
{
    /// <summary>The magazine, dropped and brought back by the reload animations.</summary>
    public const string Magazine = "Magazine";

    /// <summary>A pistol's slide, thrown back by each shot.</summary>
    public const string Slide = "Slide";

    /// <summary>A shotgun's pump, racked when its reload closes.</summary>
    public const string Pump = "Pump";

    static readonly Rgba Steel = new(0.3f, 0.31f, 0.33f, 1f);
    static readonly Rgba DarkSteel = new(0.17f, 0.17f, 0.18f, 1f);
    static readonly Rgba Olive = new(0.28f, 0.31f, 0.2f, 1f);
    static readonly Rgba SightDot = new(1f, 0.55f, 0.1f, 1f);
    static readonly Rgba Reticle = new(0.02f, 0.02f, 0.02f, 1f);

    readonly ModelKit kit;
    readonly Transform model;
    readonly GunLook look;
    readonly bool hands;

    GunModel(ModelKit kit, Transform model, GunLook look, bool hands)
    {
        this.kit = kit;
        this.model = model;
        this.look = look;
        this.hands = hands;
    }

    /// <summary>The muzzle: where the flash shows and the laser starts.</summary>
    public Vec3 Muzzle { get; private set; }

    /// <summary>Builds the model of <paramref name="kind"/> under <paramref name="model"/>, with the hands that hold it unless <paramref name="hands"/> is clear (a gun on show); returns its muzzle point in the model's frame.</summary>
    public static Vec3 Build(ModelKit kit, Transform model, GunKind kind, GunLook look, bool hands = true)
    {
        var builder = new GunModel(kit, model, look, hands);
        switch (kind)
        {
            case GunKind.Pistol: builder.Pistol(); break;
            case GunKind.Smg: builder.Smg(); break;
            case GunKind.Rifle: builder.Rifle(); break;
            case GunKind.MachineGun: builder.MachineGun(); break;
            case GunKind.Sniper: builder.Sniper(); break;
            case GunKind.Shotgun: builder.Shotgun(); break;
        }
        return builder.Muzzle;
    }

    float L => look.Length;

    // Iron sights: a notched rear sight standing on rearBase and a front post on frontBase, whose tops meet the line of sight.
    void IronSights(float rearZ, float rearBase, float frontZ, float frontBase)
    {
        foreach (var side in new[] { -1f, 1f })
            kit.Box(model, "Rear sight", new Vec3(side * 0.0065f, rearBase / 2f, rearZ), new Vec3(0.006f, -rearBase, 0.008f), DarkSteel);
        kit.Box(model, "Front sight base", new Vec3(0f, (frontBase - 0.008f) / 2f, frontZ), new Vec3(0.012f, -frontBase - 0.008f, 0.012f), DarkSteel);
        kit.Box(model, "Front sight", new Vec3(0f, -0.004f, frontZ), new Vec3(0.003f, 0.008f, 0.004f), DarkSteel);
        kit.Mark(model, "Front sight dot", new Vec3(0f, -0.0012f, frontZ - 0.0021f), new Vec3(0.0024f, 0.0024f, 0.0004f), SightDot);
    }

    // A telescopic sight: a tube on the line of sight with a cross-hair at its front, on two rings down to the rail.
    void Scope(float rearZ, float length, float railTop)
    {
        const float diameter = 0.046f;
        var center = rearZ + length / 2f;
        kit.Tube(model, "Scope", new Vec3(0f, 0f, center), diameter, length, DarkSteel);
        var front = rearZ + length - 0.005f;
        kit.Mark(model, "Reticle", new Vec3(0f, 0f, front), new Vec3(diameter * 0.84f, 0.0006f, 0.0005f), Reticle);
        kit.Mark(model, "Reticle", new Vec3(0f, 0f, front), new Vec3(0.0006f, diameter * 0.84f, 0.0005f), Reticle);
        var ringHeight = -diameter / 2f - railTop;
        foreach (var z in new[] { center - length * 0.25f, center + length * 0.2f })
            kit.Box(model, "Scope mount", new Vec3(0f, railTop + ringHeight / 2f, z), new Vec3(0.018f, -ringHeight, 0.016f), Steel);
    }

    void Grip(Vec3 center, float height, float rake) =>
        kit.Box(model, "Grip", center, new Vec3(0.03f, height, 0.042f), look.Furniture, new Vec3(rake, 0f, 0f));

    void TriggerGuard(float y, float z) =>
        kit.Box(model, "Trigger guard", new Vec3(0f, y, z), new Vec3(0.006f, 0.006f, 0.05f), DarkSteel);
}
