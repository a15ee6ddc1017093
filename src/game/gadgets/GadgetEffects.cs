using Nightbreach.Game.Audio;
using Nightbreach.Game.Effects;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Game.Gadgets;

/// <summary>
/// The effects the gadgets and hazards spawn: the explosion (a flash of light, a fireball, smoke,
/// flying debris and sparks, a scorch mark, a boom heard near and a rumble heard far), the flashbang's
/// burst, the noise maker's beep and the fizzing pop of a mine knocked out. Each removes itself, and each
/// is pooled: what differs from copy to copy is drawn by its pieces when they awaken.
/// </summary>
internal sealed class GadgetEffects(MaterialCache materials, GameSounds sounds)
{
    // Long enough that a breach or a grenade still shows on the floor when the player comes back by.
    const float ExplosionSeconds = 120f;
    // An explosion lasts as long as its scorch mark: at most this many stay, the oldest giving way.
    const int Scorches = 24;
    const float ScorchSeconds = ExplosionSeconds - 0.5f;

    static readonly Rgba FireCore = new(1f, 0.95f, 0.75f, 1f);
    static readonly Rgba FireHot = new(1f, 0.62f, 0.12f, 1f);
    static readonly Rgba FireDeep = new(0.85f, 0.28f, 0.04f, 1f);
    static readonly Rgba Smoke = new(0.3f, 0.29f, 0.27f, 0.8f);
    static readonly Rgba SmokeLight = new(0.52f, 0.5f, 0.47f, 0.7f);
    static readonly Rgba Rubble = new(0.24f, 0.22f, 0.2f, 1f);
    static readonly Rgba RubbleLight = new(0.45f, 0.42f, 0.38f, 1f);
    static readonly Rgba Spark = new(1f, 0.85f, 0.45f, 1f);
    static readonly Rgba ScorchMark = new(0.05f, 0.045f, 0.04f, 0.78f);
    static readonly Rgba BlastLight = new(1f, 0.7f, 0.35f, 1f);
    static readonly Rgba White = new(1f, 1f, 0.96f, 1f);
    static readonly Rgba Beep = new(1f, 0.1f, 0.05f, 1f);
    static readonly Rgba ElectricBlue = new(0.55f, 0.8f, 1f, 1f);

    /// <summary>A grenade, a breach charge or a mine going off; <paramref name="size"/> 1 is a grenade.</summary>
    public Prefab Explosion(float size)
    {
        var near = sounds.Get(SoundNames.ExplosionNear);
        var far = sounds.Get(SoundNames.ExplosionFar);
        return new("Explosion", root =>
        {
            root.AddComponent<DestroyIn>().Timer = ExplosionSeconds;
            Sound(root, near, 1f, 60f);
            Sound(root.CreateChild("Far"), far, 0.8f, 260f);
            Glow(root, BlastLight, 4f * size, 12f * size, 0.35f);
            Piece(root, "Core", Meshes.Sphere, materials.Unlit(FireCore), new Vec2(0.16f, 0.2f), new Vec2(0.6f, 0.7f) * size, 3.2f, 0.3f);
            for (var i = 0; i < 11; i++)
            {
                var fire = Piece(root, "Fire", Meshes.Sphere, materials.Glowing(i % 2 == 0 ? FireHot : FireDeep, i % 2 == 0 ? FireHot : FireDeep),
                    new Vec2(0.4f, 0.75f), new Vec2(0.4f, 0.65f) * size, 3.4f, 0.3f);
                Fly(fire, new Vec2(1f, 3.5f) * size, new Vec2(0.3f, 1.5f), gravity: 0f, drag: 3f);
            }
            for (var i = 0; i < 10; i++)
            {
                var smoke = Piece(root, "Smoke", Meshes.Sphere, materials.Lit(i % 3 == 0 ? SmokeLight : Smoke),
                    new Vec2(2.2f, 3.8f), new Vec2(0.2f, 0.35f) * size, 7f, 0.55f);
                Fly(smoke, new Vec2(0.5f, 1.8f) * size, new Vec2(0.6f, 1.5f), gravity: -0.35f, drag: 1.2f);
            }
            for (var i = 0; i < 22; i++)
            {
                var debris = Piece(root, "Debris", Meshes.Box, materials.Lit(i % 3 == 0 ? RubbleLight : Rubble),
                    new Vec2(1.8f, 2.8f), new Vec2(0.06f, 0.15f) * size, 1f, 0.9f);
                Fly(debris, new Vec2(4.5f, 10f) * size, new Vec2(2f, 5f), gravity: 9.8f, drag: 0.3f, spin: 720f, land: true);
            }
            for (var i = 0; i < 14; i++)
            {
                var spark = Piece(root, "Spark", Meshes.Box, materials.Unlit(Spark), new Vec2(0.3f, 0.7f), new Vec2(0.025f, 0.045f), 1f, 0f);
                Fly(spark, new Vec2(7f, 14f) * size, new Vec2(1f, 3f), gravity: 9.8f, drag: 0.5f);
            }
            var scorch = root.CreateChild("Scorch");
            scorch.AddComponent<Scorch>().floors = GameLayers.FloorWallLayer;
            Last(scorch, new Vec2(ScorchSeconds, ScorchSeconds), new Vec2(1f, 1f), 1f, 0.95f);
            var mark = scorch.CreateChild("Mark");
            mark.transform.localScale = new Vec3(1.6f * size, 0.004f, 1.6f * size);
            Draw(mark, Meshes.Cylinder, materials.Lit(ScorchMark));
        }) { Pooled = true, MaxCopies = Scorches };
    }

    /// <summary>A flashbang's burst: a blinding white flash, sparks and a wisp of smoke, and the bang.</summary>
    public Prefab FlashBurst()
    {
        var clip = sounds.Get(SoundNames.FlashbangBang);
        return new("Flash", root =>
        {
            root.AddComponent<DestroyIn>().Timer = 2.5f;
            Sound(root, clip, 1f, 70f);
            Glow(root, White, 14f, 22f, 0.6f);
            Piece(root, "Burst", Meshes.Sphere, materials.Unlit(White), new Vec2(0.12f, 0.15f), new Vec2(0.5f, 0.5f), 4f, 0.25f);
            for (var i = 0; i < 12; i++)
                Fly(Piece(root, "Spark", Meshes.Box, materials.Unlit(White), new Vec2(0.2f, 0.5f), new Vec2(0.02f, 0.035f), 1f, 0f),
                    new Vec2(5f, 10f), new Vec2(0.5f, 2f), gravity: 9.8f, drag: 0.5f);
            for (var i = 0; i < 4; i++)
                Fly(Piece(root, "Smoke", Meshes.Sphere, materials.Lit(SmokeLight), new Vec2(1.2f, 2f), new Vec2(0.2f, 0.3f), 3f, 0.4f),
                    new Vec2(0.2f, 0.6f), new Vec2(0.3f, 0.7f), gravity: -0.2f, drag: 1f);
        }) { Pooled = true };
    }

    /// <summary>One beep of a noise maker: a red blink that swells and fades, and the tone.</summary>
    public Prefab NoiseBlip()
    {
        var clip = sounds.Get(SoundNames.NoiseBeep);
        return new("Noise", root =>
        {
            root.AddComponent<DestroyIn>().Timer = 0.6f;
            Sound(root, clip, 0.9f, 40f);
            Glow(root, Beep, 2.5f, 4f, 0.35f);
            Piece(root, "Blink", Meshes.Sphere, materials.Glowing(new Rgba(1f, 0.15f, 0.1f, 0.45f), Beep), new Vec2(0.3f, 0.3f), new Vec2(0.08f, 0.08f), 5f, 0.2f);
        }) { Pooled = true };
    }

    /// <summary>A mine knocked out: a blue-white zap, a shower of sparks and a puff of smoke; no blast.</summary>
    public Prefab SparkPop()
    {
        var clip = sounds.Get(SoundNames.SparkPop);
        return new("Small explosion", root =>
        {
            root.AddComponent<DestroyIn>().Timer = 1.6f;
            Sound(root, clip, 0.9f, 30f);
            Glow(root, ElectricBlue, 3.5f, 5f, 0.25f);
            for (var i = 0; i < 16; i++)
                Fly(Piece(root, "Spark", Meshes.Box, materials.Unlit(i % 2 == 0 ? Spark : ElectricBlue), new Vec2(0.4f, 0.9f), new Vec2(0.02f, 0.035f), 1f, 0f),
                    new Vec2(1.5f, 4.5f), new Vec2(1.5f, 3f), gravity: 9.8f, drag: 0.4f, land: true);
            for (var i = 0; i < 3; i++)
                Fly(Piece(root, "Smoke", Meshes.Sphere, materials.Lit(SmokeLight), new Vec2(0.8f, 1.3f), new Vec2(0.1f, 0.14f), 2.5f, 0.4f),
                    new Vec2(0.1f, 0.4f), new Vec2(0.3f, 0.6f), gravity: -0.2f, drag: 1f);
        }) { Pooled = true };
    }

    void Sound(GameObject owner, AudioClip clip, float volume, float maxDistance)
    {
        var source = owner.AddComponent<AudioSource>();
        source.clip = clip;
        source.volume = volume;
        source.spatialBlend = 1f;
        source.maxDistance = maxDistance;
        source.outputAudioMixerGroup = sounds.World;
    }

    static void Glow(GameObject root, Rgba color, float intensity, float range, float seconds)
    {
        var obj = root.CreateChild("Light");
        var light = obj.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = color;
        light.range = range;
        var fade = obj.AddComponent<FadingLight>();
        fade.peak = intensity;
        fade.seconds = seconds;
    }

    static GameObject Piece(GameObject parent, string name, Mesh mesh, Material material, Vec2 lifetime, Vec2 size, float growth, float peakAt)
    {
        var obj = parent.CreateChild(name);
        Draw(obj, mesh, material);
        Last(obj, lifetime, size, growth, peakAt);
        return obj;
    }

    static void Draw(GameObject obj, Mesh mesh, Material material)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        renderer.castShadows = false;
    }

    static void Last(GameObject obj, Vec2 lifetime, Vec2 size, float growth, float peakAt)
    {
        var piece = obj.AddComponent<BlastPiece>();
        piece.lifetime = lifetime;
        piece.size = size;
        piece.growth = growth;
        piece.peakAt = peakAt;
    }

    static void Fly(GameObject obj, Vec2 speed, Vec2 lift, float gravity, float drag, float spin = 0f, bool land = false)
    {
        var piece = obj.GetComponent<BlastPiece>()!;
        piece.speed = speed;
        piece.lift = lift;
        piece.gravity = gravity;
        piece.drag = drag;
        piece.spin = spin;
        if (land) piece.floors = GameLayers.FloorWallLayer;
    }
}
