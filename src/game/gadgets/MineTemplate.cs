using Nightbreach.Game.Audio;
using Nightbreach.Game.Effects;
using Nightbreach.Game.Scenes;
using Nightbreach.Game.Sensors;

namespace Nightbreach.Game.Gadgets;

/// <summary>
/// Builds mines into a map's trap slots: a squat olive disc with a pressure plate and a red lamp that
/// blinks and chirps every two seconds, and a sensor just wider than the disc that sets it off when the
/// player steps in. It takes 70 hit points, is heard 25 m away, and a shot or an EMP knocks it out.
/// One template serves every mine of a map, so they share their effects.
/// </summary>
internal sealed class MineTemplate
{
    public const string Tag = "Mine";

    const int Damage = 70;
    const float SoundRadius = 25f;
    const float ChirpSeconds = 2f;
    const float ChirpReach = 9f;
    static readonly Vec3 Footprint = new(0.32f, 0.08f, 0.32f);
    static readonly Vec3 Sensor = new(1.2f, 1.2f, 1.2f);

    static readonly Rgba Casing = new(0.2f, 0.22f, 0.16f, 1f);
    static readonly Rgba Lug = new(0.13f, 0.14f, 0.11f, 1f);
    static readonly Rgba Plate = new(0.55f, 0.56f, 0.52f, 1f);
    static readonly Rgba Fuse = new(0.1f, 0.1f, 0.1f, 1f);
    static readonly Rgba Red = new(1f, 0.08f, 0.04f, 1f);

    readonly GadgetParts parts;
    readonly Prefab explosion;
    readonly Prefab pop;

    public MineTemplate(MaterialCache materials, GameSounds sounds)
    {
        parts = new GadgetParts(materials, sounds);
        var effects = new GadgetEffects(materials, sounds);
        explosion = effects.Explosion(1f);
        pop = effects.SparkPop();
    }

    /// <summary>Builds one mine lying on the floor at <paramref name="slot"/>.</summary>
    public Mine Build(GameObject slot)
    {
        var assembly = slot.CreateChild("Mine");
        var body = assembly.CreateChild("Mine body");
        body.tag = Tag;
        body.layer = GameLayers.Default;
        var collider = body.AddComponent<BoxCollider>();
        collider.size = Footprint;
        collider.center = new Vec3(0f, Footprint.Y / 2f, 0f);
        var t = body.transform;
        var kit = parts.Kit;
        var materials = parts.Materials;
        // A squat casing ringed with lugs, a bright steel pressure plate and three trigger prongs standing up from it.
        kit.Shape(t, "Casing", Meshes.Cylinder, new Vec3(0f, 0.03f, 0f), new Vec3(0.32f, 0.03f, 0.32f), materials.Lit(Casing));
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8f;
            kit.Box(t, "Lug", new Vec3(0.16f * MathF.Sin(a), 0.03f, 0.16f * MathF.Cos(a)), new Vec3(0.03f, 0.05f, 0.03f), Lug, new Vec3(0f, float.RadiansToDegrees(a), 0f));
        }
        kit.Shape(t, "Plate", Meshes.Cylinder, new Vec3(0f, 0.066f, 0f), new Vec3(0.2f, 0.008f, 0.2f), materials.Lit(Plate));
        for (var i = 0; i < 3; i++)
        {
            var a = i * MathF.Tau / 3f;
            kit.Limb(t, "Prong", new Vec3(0.03f * MathF.Sin(a), 0.07f, 0.03f * MathF.Cos(a)), new Vec3(0.04f * MathF.Sin(a), 0.13f, 0.04f * MathF.Cos(a)), 0.008f, Fuse);
        }
        var lamp = parts.Lamp(t, new Vec3(0.12f, 0.066f, 0f), 0.03f, Red);
        var glow = lamp.AddComponent<Light>();
        glow.type = LightType.Point;
        glow.color = Red;
        glow.range = 1.5f;
        glow.intensity = 1.2f;
        var blinker = body.AddComponent<Blinker>();
        blinker.lamp = lamp;
        blinker.period = ChirpSeconds;
        blinker.onSeconds = 0.3f;
        blinker.chirp = parts.Source(body, SoundNames.MineChirp, 0.35f, ChirpReach);

        var sensorObject = assembly.CreateChild("Player detect");
        var volume = sensorObject.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = Sensor;
        volume.center = new Vec3(0f, Sensor.Y / 2f, 0f);
        var sensor = sensorObject.AddComponent<DetectObstruction>();
        sensor.ObjectTagName = "Player";

        var mine = body.AddComponent<Mine>();
        mine.DestroyParent = true;
        mine.PlayerDetect = sensor;
        mine.Damage = Damage;
        mine.sound_radius = SoundRadius;
        mine.explosionFX = explosion;
        mine.smallExplosion = pop;
        body.AddComponent<SoundCamshakeRadius>();
        return mine;
    }
}
