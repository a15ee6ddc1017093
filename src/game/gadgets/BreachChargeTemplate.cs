using Nightbreach.Game.Audio;
using Nightbreach.Game.Effects;

namespace Nightbreach.Game.Gadgets;

/// <summary>
/// The breach charge: a taped slab of explosive with its detonator and a blinking red lamp, pressed flat
/// on a wall, its forward axis out of the wall. It breaks walls within 1.6 m, kills within a sphere of
/// 3.5 m behind the wall and stuns within one of 7 m.
/// </summary>
internal static class BreachChargeTemplate
{
    const float Radius = 1.6f;
    const float Power = 7f;
    const float UpPower = 2f;
    const float KillRadius = 3.5f;
    const float ConcussRadius = 7f;
    const float SoundRadius = 30f;

    static readonly Rgba Slab = new(0.32f, 0.34f, 0.22f, 1f);
    static readonly Rgba Tape = new(0.12f, 0.12f, 0.13f, 1f);
    static readonly Rgba Box = new(0.2f, 0.2f, 0.22f, 1f);
    static readonly Rgba Wire = new(0.7f, 0.1f, 0.08f, 1f);
    static readonly Rgba Red = new(1f, 0.1f, 0.05f, 1f);

    public static Prefab Build(MaterialCache materials, GameSounds sounds)
    {
        var parts = new GadgetParts(materials, sounds);
        var explosion = new GadgetEffects(materials, sounds).Explosion(1.2f);
        return new Prefab("BreachCharge", root =>
        {
            var t = root.transform;
            var kit = parts.Kit;
            // Flat against the wall: the slab's thin side is its forward axis.
            kit.Box(t, "Slab", new Vec3(0f, 0f, 0.018f), new Vec3(0.3f, 0.17f, 0.035f), Slab);
            foreach (var x in new[] { -0.09f, 0.09f })
                kit.Box(t, "Tape", new Vec3(x, 0f, 0.02f), new Vec3(0.035f, 0.175f, 0.036f), Tape);
            kit.Box(t, "Detonator", new Vec3(0f, 0f, 0.045f), new Vec3(0.07f, 0.05f, 0.022f), Box);
            kit.Limb(t, "Wire", new Vec3(-0.03f, 0.02f, 0.05f), new Vec3(-0.07f, 0.06f, 0.037f), 0.005f, Wire);
            kit.Limb(t, "Wire", new Vec3(0.03f, 0.02f, 0.05f), new Vec3(0.07f, 0.06f, 0.037f), 0.005f, Wire);
            var lamp = parts.Lamp(t, new Vec3(0.02f, 0f, 0.058f), 0.012f, Red);
            var blinker = root.AddComponent<Blinker>();
            blinker.lamp = lamp;
            blinker.period = 0.8f;
            blinker.onSeconds = 0.15f;
            parts.Source(root, SoundNames.BreachPlace, 0.9f, 25f, playOnAwake: true);

            var charge = root.AddComponent<BreachCharge>();
            charge.radius = Radius;
            charge.power = Power;
            charge.up_power = UpPower;
            charge.kill_radius = KillRadius;
            charge.concuss_radius = ConcussRadius;
            charge.sound_radius = SoundRadius;
            charge.explosionFX = explosion;
            root.AddComponent<SoundCamshakeRadius>();
        }) { Pooled = true };
    }
}
