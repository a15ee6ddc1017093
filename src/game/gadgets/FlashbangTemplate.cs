using Nightbreach.Game.Audio;
using Nightbreach.Game.Effects;

namespace Nightbreach.Game.Gadgets;

/// <summary>
/// The flashbang: a black, perforated canister with its fuse. It goes off 1.5 s after the throw and
/// blinds what it can see within 14 m. It carries the tag the player's flash sensor watches for.
/// </summary>
internal static class FlashbangTemplate
{
    /// <summary>The tag of a flashbang, which the player's flash sensor tracks.</summary>
    public const string Tag = "Flashbang";

    public const float Delay = 1.5f;
    const float Radius = 14f;

    static readonly Rgba Canister = new(0.12f, 0.12f, 0.13f, 1f);
    static readonly Rgba Port = new(0.02f, 0.02f, 0.02f, 1f);
    static readonly Rgba Band = new(0.75f, 0.7f, 0.2f, 1f);
    static readonly Rgba Steel = new(0.5f, 0.52f, 0.54f, 1f);

    public static Prefab Build(MaterialCache materials, GameSounds sounds)
    {
        var parts = new GadgetParts(materials, sounds);
        var burst = new GadgetEffects(materials, sounds).FlashBurst();
        return new Prefab("Flashbang", root =>
        {
            root.tag = Tag;
            GadgetParts.Ball(root, 0.35f, 0.045f);
            var t = root.transform;
            var kit = parts.Kit;
            kit.Shape(t, "Canister", Meshes.Cylinder, Vec3.Zero, new Vec3(0.05f, 0.06f, 0.05f), materials.Lit(Canister));
            kit.Shape(t, "Band", Meshes.Cylinder, new Vec3(0f, 0.045f, 0f), new Vec3(0.052f, 0.006f, 0.052f), materials.Lit(Band));
            for (var row = 0; row < 2; row++)
                for (var i = 0; i < 6; i++)
                {
                    var a = i * MathF.Tau / 6f + row * 0.5f;
                    kit.Box(t, "Port", new Vec3(0.025f * MathF.Sin(a), -0.025f + row * 0.04f, 0.025f * MathF.Cos(a)), new Vec3(0.012f, 0.012f, 0.004f), Port, new Vec3(0f, float.RadiansToDegrees(a), 0f));
                }
            kit.Shape(t, "Fuse", Meshes.Cylinder, new Vec3(0f, 0.068f, 0f), new Vec3(0.024f, 0.01f, 0.024f), materials.Lit(Steel));
            kit.Limb(t, "Lever", new Vec3(0.004f, 0.075f, 0f), new Vec3(0.028f, 0.03f, 0f), 0.008f, Steel);

            var flashbang = root.AddComponent<Flashbang>();
            flashbang.TimeToFlash = Delay;
            flashbang.flashRadius = Radius;
            flashbang.flashParticle = burst;
            root.AddComponent<SoundCamshakeRadius>();
        }) { Pooled = true };
    }
}
