using Nightbreach.Game.Audio;
using Nightbreach.Game.Audio.Synthesis;
using Nightbreach.Game.Effects;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Game.Weapons;

/// <summary>
/// The templates a shot spawns: the report with its muzzle flash, and the impacts on walls and on
/// bodies. Every piece removes itself; the bullet hole lasts longest. They are spawned on every shot,
/// so they are pooled: what varies from copy to copy is drawn by the pieces when they awaken.
/// </summary>
internal sealed class GunEffects(MaterialCache materials, GameSounds sounds)
{
    const float FlashSeconds = 0.06f;
    // Bullet holes stay for a while, so a firefight leaves its marks: at most this many impacts exist, the
    // oldest giving way, a ring the walls never outgrow.
    const float HoleSeconds = 90f;
    const int HoleCapacity = 64;
    const int Sparks = 6;
    const int Puffs = 3;
    const int Drops = 8;

    static readonly Rgba FlashColor = new(1f, 0.82f, 0.42f, 1f);
    static readonly Rgba FlashCore = new(1f, 0.97f, 0.85f, 1f);
    // The flash's light is a pale warm white, short of reach and of strength: a stronger, yellower one
    // floods the wall beside the player with flat yellow for the frames it lasts.
    static readonly Rgba FlashLight = new(1f, 0.88f, 0.7f, 1f);
    const float FlashLightIntensity = 0.9f;
    const float FlashLightRange = 4f;
    static readonly Rgba SparkColor = new(1f, 0.78f, 0.35f, 1f);
    static readonly Rgba DustColor = new(0.62f, 0.6f, 0.56f, 1f);
    static readonly Rgba HoleColor = new(0.04f, 0.04f, 0.04f, 1f);
    static readonly Rgba BloodColor = new(0.45f, 0.02f, 0.02f, 1f);

    /// <summary>A shot of a gun of <paramref name="stats"/>: the report where it is spawned, the flash at <paramref name="muzzle"/>.</summary>
    public Prefab Report(GunStats stats, Transform muzzle)
    {
        var clip = sounds.Get(ReportName(stats.Kind));
        var flashSize = stats.Kind switch { GunKind.Pistol or GunKind.Smg => 0.7f, GunKind.Sniper or GunKind.Shotgun => 1.5f, _ => 1f };
        var flash = MuzzleFlash(flashSize);
        return new Prefab("GunSound", root =>
        {
            var source = root.AddComponent<AudioSource>();
            source.clip = clip;
            source.outputAudioMixerGroup = sounds.World;
            source.pitch = stats.Look.ReportPitch;
            source.volume = 0.9f;
            EffectPiece.AddTo(root, clip.length / stats.Look.ReportPitch + 0.1f, Vec3.Zero, 0f, shrink: false);
            var spawner = root.AddComponent<SpawnOnAwake>();
            spawner.template = flash;
            spawner.parent = muzzle;
        }) { Pooled = true };
    }

    /// <summary>A bullet striking a wall: a hole, sparks, a puff of dust and the crack of the strike, facing along the surface normal.</summary>
    public Prefab BulletImpact()
    {
        var clip = sounds.Get(SoundNames.ImpactConcrete);
        return new Prefab("BulletImpact", root =>
        {
            Spatial(root, clip, 0.8f);
            EffectPiece.AddTo(root, HoleSeconds, Vec3.Zero, 0f, shrink: false);
            Bit(root, "Bullet hole", new Vec3(0f, 0f, 0.002f), new Vec3(0.04f, 0.04f, 0.003f), materials.Lit(HoleColor));
            for (var i = 0; i < Sparks; i++)
                Flying(Bit(root, "Spark", new Vec3(0f, 0f, 0.01f), new Vec3(0.012f), materials.Unlit(SparkColor)), new Vec2(0.15f, 0.3f), new Vec2(2.5f, 1.8f), 9.8f);
            for (var i = 0; i < Puffs; i++)
                Flying(Bit(root, "Dust", new Vec3(0f, 0f, 0.03f), Vec3.One, materials.Lit(DustColor)), new Vec2(0.4f, 0.7f), new Vec2(0.6f, 0.3f), 0.4f)
                    .sizeRange = new Vec2(0.04f, 0.07f);
        }) { Pooled = true, MaxCopies = HoleCapacity, PoolCapacity = 16 };
    }

    /// <summary>A bullet striking a body: a spray of blood and a dull thud.</summary>
    public Prefab BloodImpact()
    {
        var clip = sounds.Get(SoundNames.ImpactFlesh);
        return new Prefab("BloodImpact", root =>
        {
            Spatial(root, clip, 0.9f);
            EffectPiece.AddTo(root, 1f, Vec3.Zero, 0f, shrink: false);
            for (var i = 0; i < Drops; i++)
                Flying(Bit(root, "Blood", new Vec3(0f, 0f, 0.02f), Vec3.One, materials.Lit(BloodColor)), new Vec2(0.3f, 0.6f), new Vec2(1.5f, 1.2f), 9.8f)
                    .sizeRange = new Vec2(0.012f, 0.025f);
        }) { Pooled = true };
    }

    static string ReportName(GunKind kind) => kind switch
    {
        GunKind.Pistol => SoundNames.PistolShot,
        GunKind.Smg or GunKind.MachineGun => SoundNames.MachineGunShot,
        GunKind.Rifle => SoundNames.RifleShot,
        GunKind.Sniper => SoundNames.SniperShot,
        _ => SoundNames.ShotgunShot,
    };

    // A star of three crossed blades round a bright core, turned at random, and a flash of light.
    Prefab MuzzleFlash(float size) => new("Muzzle flash", flash =>
    {
        flash.transform.localScale = new Vec3(size);
        EffectPiece.AddTo(flash, FlashSeconds, Vec3.Zero, 0f, shrink: true).spinDegrees = 60f;
        for (var blade = 0; blade < 3; blade++)
        {
            var part = Bit(flash, "Blade", new Vec3(0f, 0f, 0.03f), new Vec3(0.11f, 0.018f, 0.004f), materials.Unlit(FlashColor));
            part.transform.localRotation = Rotation.Euler(0f, 0f, blade * 60f);
        }
        Bit(flash, "Core", new Vec3(0f, 0f, 0.025f), new Vec3(0.035f, 0.035f, 0.07f), materials.Unlit(FlashCore));
        var light = flash.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = FlashLight;
        light.intensity = FlashLightIntensity;
        light.range = FlashLightRange;
    }) { Pooled = true };

    void Spatial(GameObject root, AudioClip clip, float volume)
    {
        var source = root.AddComponent<AudioSource>();
        source.clip = clip;
        source.outputAudioMixerGroup = sounds.World;
        source.volume = volume;
        source.spatialBlend = 1f;
        source.maxDistance = 40f;
    }

    // Off the surface (the template's +Z is its normal) with some spread across it, shrinking as it goes.
    static EffectPiece Flying(GameObject obj, Vec2 lifetime, Vec2 scatter, float gravity)
    {
        var piece = EffectPiece.AddTo(obj, 0f, Vec3.Zero, gravity, shrink: true);
        piece.lifetimeRange = lifetime;
        piece.scatter = scatter;
        return piece;
    }

    static GameObject Bit(GameObject parent, string name, Vec3 position, Vec3 scale, Material material)
    {
        var bit = parent.CreateChild(name);
        bit.transform.localPosition = position;
        bit.transform.localScale = scale;
        var renderer = bit.AddComponent<MeshRenderer>();
        renderer.mesh = Meshes.Box;
        renderer.material = material;
        renderer.castShadows = false;
        return bit;
    }
}
