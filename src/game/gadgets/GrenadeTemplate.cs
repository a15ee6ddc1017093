/*
 * Builds the thrown grenade's prefab, which the grenade row of GadgetTable hands to the player.
 * Build prepares the explosion first, and the callback then gives a root object its physics, its
 * model and a Grenade component set from the constants here.
 */
using Nightbreach.Game.Audio;
using Nightbreach.Game.Effects;

namespace Nightbreach.Game.Gadgets;

/// <summary>The grenade: an olive, segmented egg with its fuse, lever and pin ring; deadly within 6 m, heard within 30.</summary>
internal static class GrenadeTemplate
{
    /// <summary>
    /// Replaces the component's default of 2 seconds; Grenade counts it down each frame and
    /// explodes below zero.
    /// </summary>
    public const float Fuse = 2.5f;
    const float Power = 9f;
    const float UpPower = 3.5f;
    /// <summary>
    /// Also bounds the wall breaking, debris clearing and player damage, not just the kills.
    /// </summary>
    const float KillRadius = 6f;
    const float SoundRadius = 30f;

    static readonly Rgba Olive = new(0.27f, 0.32f, 0.18f, 1f);
    static readonly Rgba Groove = new(0.16f, 0.19f, 0.1f, 1f);
    static readonly Rgba Steel = new(0.5f, 0.52f, 0.54f, 1f);
    static readonly Rgba Dark = new(0.14f, 0.14f, 0.15f, 1f);

    public static Prefab Build(MaterialCache materials, GameSounds sounds)
    {
        var parts = new GadgetParts(materials, sounds);
        // Made outside the callback, so grenades built from this prefab share one explosion.
        var explosion = new GadgetEffects(materials, sounds).Explosion(1f);
        return new Prefab("Grenade", root =>
        {
            GadgetParts.Ball(root, 0.45f, 0.055f);
            var t = root.transform;
            var kit = parts.Kit;
            kit.Shape(t, "Body", Meshes.Sphere, Vec3.Zero, new Vec3(0.09f, 0.105f, 0.09f), materials.Lit(Olive));
            // At 0.092 wide against the body's 0.09, the bands stand out instead of vanishing
            // inside the egg.
            foreach (var y in new[] { -0.022f, 0.022f })
                kit.Shape(t, "Groove", Meshes.Cylinder, new Vec3(0f, y, 0f), new Vec3(0.092f, 0.004f, 0.092f), materials.Lit(Groove));
            kit.Shape(t, "Fuse", Meshes.Cylinder, new Vec3(0f, 0.058f, 0f), new Vec3(0.03f, 0.014f, 0.03f), materials.Lit(Dark));
            kit.Limb(t, "Lever", new Vec3(0.005f, 0.066f, 0f), new Vec3(0.03f, 0.02f, 0f), 0.008f, Steel);
            kit.Rod(t, "Pin ring", new Vec3(-0.02f, 0.066f, 0f), 0.026f, 0.003f, Steel);

            var grenade = root.AddComponent<Grenade>();
            grenade.timer = Fuse;
            grenade.power = Power;
            grenade.up_power = UpPower;
            grenade.kill_radius = KillRadius;
            grenade.sound_radius = SoundRadius;
            grenade.explosionFX = explosion;
            // Explode looks this up on its own object; without it there would be no shake, noise
            // or player damage.
            root.AddComponent<SoundCamshakeRadius>();
        }) { Pooled = true };
    }
}
