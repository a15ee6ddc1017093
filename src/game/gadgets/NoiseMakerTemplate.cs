using Nightbreach.Game.Audio;
using Nightbreach.Game.Effects;

namespace Nightbreach.Game.Gadgets;

/// <summary>The noise maker: a small speaker box with a grille and a red lamp; it beeps once a second from 2 s after the throw, for 12 s, each beep heard by enemies within 14 m.</summary>
internal static class NoiseMakerTemplate
{
    const float Lifetime = 12f;
    const float SoundRadius = 14f;

    static readonly Rgba Case = new(0.2f, 0.22f, 0.24f, 1f);
    static readonly Rgba Grille = new(0.05f, 0.05f, 0.06f, 1f);
    static readonly Rgba Red = new(1f, 0.12f, 0.06f, 1f);
    static readonly Rgba Antenna = new(0.08f, 0.08f, 0.08f, 1f);

    public static Prefab Build(MaterialCache materials, GameSounds sounds)
    {
        var parts = new GadgetParts(materials, sounds);
        var beep = new GadgetEffects(materials, sounds).NoiseBlip();
        return new Prefab("NoiseMaker", root =>
        {
            GadgetParts.Block(root, 0.3f, new Vec3(0.1f, 0.06f, 0.08f));
            var t = root.transform;
            var kit = parts.Kit;
            // A speaker box: a round grille on top, slots down both long sides, an aerial and a red lamp.
            kit.Box(t, "Case", Vec3.Zero, new Vec3(0.1f, 0.06f, 0.08f), Case);
            kit.Shape(t, "Speaker", Meshes.Cylinder, new Vec3(-0.012f, 0.031f, 0f), new Vec3(0.056f, 0.002f, 0.056f), materials.Lit(Grille));
            foreach (var z in new[] { -0.041f, 0.041f })
                for (var i = 0; i < 4; i++)
                    kit.Box(t, "Slot", new Vec3(-0.024f + 0.012f * i, 0f, z), new Vec3(0.005f, 0.04f, 0.003f), Grille);
            kit.Limb(t, "Antenna", new Vec3(0.035f, 0.03f, -0.02f), new Vec3(0.045f, 0.1f, -0.025f), 0.005f, Antenna);
            var lamp = parts.Lamp(t, new Vec3(0.032f, 0.033f, 0.02f), 0.014f, Red);
            var blinker = root.AddComponent<Blinker>();
            blinker.lamp = lamp;
            blinker.period = 0.5f;
            blinker.onSeconds = 0.12f;

            var noise = root.AddComponent<NoiseMaker>();
            noise.timer = Lifetime;
            noise.sound_radius = SoundRadius;
            noise.noiseFX = beep;
            root.AddComponent<SoundCamshakeRadius>();
        }) { Pooled = true };
    }
}
