using Nightbreach.Game.Audio;
using Nightbreach.Game.Scenes;
using Nightbreach.Game.Weapons;

namespace Nightbreach.Game.Enemies;

/// <summary>
/// Fills a trap slot with a target dummy: a steel silhouette with a painted bullseye on a hinged stand.
/// The silhouette stands up facing −Z and, shot, falls flat on its back away from the shooter.
/// </summary>
/// <remarks>
/// The silhouette's height runs along its own +Z and its face is its +Y, so the standing pose is the world
/// rotation (−90, 0, 0) and the swing ends flat at (0, 0, 0), whatever the slot's rotation. Its one box
/// collider, tagged "Wall" on the walls' layer, sits on the object that carries the decoy, where the gun
/// looks for it.
/// </remarks>
internal sealed class DecoyTemplate(ModelKit kit, GameSounds sounds)
{
    const float HingeHeight = 0.12f;

    static readonly Quat Standing = Rotation.Euler(-90f, 0f, 0f);
    static readonly Rgba Plate = new(0.78f, 0.66f, 0.46f, 1f);
    static readonly Rgba Stand = new(0.2f, 0.21f, 0.22f, 1f);
    static readonly Rgba Red = new(0.72f, 0.1f, 0.08f, 1f);
    static readonly Rgba White = new(0.93f, 0.92f, 0.88f, 1f);

    /// <summary>Builds the dummy on the floor point of <paramref name="slot"/>.</summary>
    public EnemyDecoy Build(GameObject slot)
    {
        var stand = slot.CreateChild("Target stand");
        stand.transform.rotation = Quat.Identity;
        var s = stand.transform;
        kit.Box(s, "Foot", new Vec3(0f, 0.03f, 0f), new Vec3(0.7f, 0.06f, 0.12f), Stand);
        kit.Box(s, "Foot", new Vec3(0f, 0.03f, 0f), new Vec3(0.12f, 0.06f, 0.6f), Stand);
        kit.Box(s, "Hinge", new Vec3(0f, HingeHeight, 0f), new Vec3(0.3f, 0.05f, 0.05f), Stand);

        var target = slot.CreateChild("Target");
        target.tag = "Wall";
        target.layer = GameLayers.Wall;
        target.transform.localPosition = new Vec3(0f, HingeHeight, 0f);
        target.transform.rotation = Standing;
        var t = target.transform;
        kit.Box(t, "Post", new Vec3(0f, 0f, 0.36f), new Vec3(0.06f, 0.04f, 0.72f), Stand);
        kit.Box(t, "Torso", new Vec3(0f, 0f, 1.0f), new Vec3(0.48f, 0.025f, 0.6f), Plate);
        kit.Box(t, "Shoulders", new Vec3(0f, 0f, 1.34f), new Vec3(0.36f, 0.025f, 0.08f), Plate);
        kit.Box(t, "Neck", new Vec3(0f, 0f, 1.42f), new Vec3(0.1f, 0.025f, 0.08f), Plate);
        kit.Box(t, "Head", new Vec3(0f, 0f, 1.58f), new Vec3(0.22f, 0.025f, 0.26f), Plate);
        Disc(t, "Ring", new Vec3(0f, 0.014f, 1.04f), 0.32f, Red);
        Disc(t, "Ring", new Vec3(0f, 0.016f, 1.04f), 0.21f, White);
        Disc(t, "Bull", new Vec3(0f, 0.018f, 1.04f), 0.1f, Red);
        Disc(t, "Head mark", new Vec3(0f, 0.014f, 1.6f), 0.09f, Red);

        var collider = target.AddComponent<BoxCollider>();
        collider.center = new Vec3(0f, 0f, 1.12f);
        collider.size = new Vec3(0.48f, 0.06f, 1.0f);
        target.AddComponent<SoundCamshakeRadius>();
        var fall = target.AddComponent<AudioSource>();
        fall.clip = sounds.Get(SoundNames.DecoyFall);
        fall.playOnAwake = false;
        fall.spatialBlend = 1f;
        fall.maxDistance = 30f;
        var decoy = target.AddComponent<EnemyDecoy>();
        decoy.fallSound = fall;
        return decoy;
    }

    // A painted disc flat on the plate's face (+Y).
    void Disc(Transform plate, string name, Vec3 center, float diameter, Rgba color) =>
        kit.Rod(plate, name, center, diameter, 0.002f, color).transform.localRotation = Quat.Identity;
}
