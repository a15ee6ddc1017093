using Nightbreach.Game.Audio;
using Nightbreach.Game.Weapons;

namespace Nightbreach.Game.Effects;

/// <summary>
/// The small blast of a device shot out (a security camera, the mini-camera): a flash, a spray of sparks
/// that fall and die, a puff of dark smoke and the pop and crackle of its electronics. Every piece
/// removes itself.
/// </summary>
internal static class SparkBurst
{
    const int Sparks = 18;
    const int Puffs = 3;
    const float FlashSeconds = 0.09f;

    static readonly Rgba FlashColor = new(1f, 0.85f, 0.55f, 1f);
    static readonly Rgba SparkColor = new(1f, 0.8f, 0.3f, 1f);
    static readonly Rgba SmokeColor = new(0.12f, 0.12f, 0.12f, 1f);

    /// <summary>The template, named <paramref name="name"/>; it plays its sound where it is spawned. Pooled: an EMP knocks out every camera it reaches, again and again.</summary>
    public static Prefab Create(string name, MaterialCache materials, GameSounds sounds)
    {
        var clip = sounds.Get(SoundNames.CameraSparks);
        return new Prefab(name, root =>
        {
            var source = root.AddComponent<AudioSource>();
            source.clip = clip;
            source.spatialBlend = 1f;
            source.maxDistance = 35f;
            EffectPiece.AddTo(root, clip.length + 0.1f, Vec3.Zero, 0f, shrink: false);
            var flight = root.AddComponent<SparkBurstFlight>();

            var flash = Bit(root, "Flash", new Vec3(0.18f), Meshes.Sphere, materials.Unlit(FlashColor));
            var light = flash.AddComponent<Light>();
            light.type = LightType.Point;
            light.color = FlashColor;
            light.intensity = 3f;
            light.range = 5f;
            EffectPiece.AddTo(flash, FlashSeconds, Vec3.Zero, 0f, shrink: true);

            flight.sparks = new EffectPiece[Sparks];
            for (var i = 0; i < Sparks; i++)
                flight.sparks[i] = EffectPiece.AddTo(Bit(root, "Spark", new Vec3(0.018f), Meshes.Box, materials.Unlit(SparkColor)), 0f, Vec3.Zero, 9.8f, shrink: true);
            flight.puffs = new EffectPiece[Puffs];
            for (var i = 0; i < Puffs; i++)
                flight.puffs[i] = EffectPiece.AddTo(Bit(root, "Smoke", Vec3.One, Meshes.Sphere, materials.Lit(SmokeColor)), 0f, Vec3.Zero, 0f, shrink: true);
        }) { Pooled = true };
    }

    static GameObject Bit(GameObject root, string name, Vec3 scale, Mesh mesh, Material material)
    {
        var bit = root.CreateChild(name);
        bit.transform.localScale = scale;
        var renderer = bit.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        renderer.castShadows = false;
        return bit;
    }
}
