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

    /// <summary>The template, named <paramref name="name"/>; it plays its sound where it is spawned.</summary>
    public static Prefab Create(string name, MaterialCache materials, GameSounds sounds)
    {
        var clip = sounds.Get(SoundNames.CameraSparks);
        return new Prefab(name, root =>
        {
            var random = root.scene.Host.Random;
            var source = root.AddComponent<AudioSource>();
            source.clip = clip;
            source.spatialBlend = 1f;
            source.maxDistance = 35f;
            Piece(root, clip.length + 0.1f, Vec3.Zero, 0f, shrink: false);

            var flash = Bit(root, "Flash", new Vec3(0.18f), Meshes.Sphere, materials.Unlit(FlashColor));
            var light = flash.AddComponent<Light>();
            light.type = LightType.Point;
            light.color = FlashColor;
            light.intensity = 3f;
            light.range = 5f;
            Piece(flash, FlashSeconds, Vec3.Zero, 0f, shrink: true);

            for (var i = 0; i < Sparks; i++)
            {
                var direction = VectorMath.UnitVector(new Vec3(random.Range(-1f, 1f), random.Range(-0.4f, 1f), random.Range(-1f, 1f)));
                var spark = Bit(root, "Spark", new Vec3(0.018f), Meshes.Box, materials.Unlit(SparkColor));
                Piece(spark, random.Range(0.3f, 0.75f), direction * random.Range(1.5f, 4.5f), 9.8f, shrink: true);
            }
            for (var i = 0; i < Puffs; i++)
            {
                var puff = Bit(root, "Smoke", new Vec3(random.Range(0.12f, 0.22f)), Meshes.Sphere, materials.Lit(SmokeColor));
                Piece(puff, random.Range(0.9f, 1.4f), new Vec3(random.Range(-0.15f, 0.15f), random.Range(0.25f, 0.45f), random.Range(-0.15f, 0.15f)), 0f, shrink: true);
            }
        });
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

    static void Piece(GameObject obj, float lifetime, Vec3 velocity, float gravity, bool shrink)
    {
        var piece = obj.AddComponent<EffectPiece>();
        piece.lifetime = lifetime;
        piece.velocity = velocity;
        piece.gravity = gravity;
        piece.shrink = shrink;
    }
}
