using Nightbreach.Game.Weapons;

namespace Nightbreach.Game.Players;

/// <summary>
/// The grappling hook the launcher fires: a shaft with an eye for the line at the back and three
/// barbed prongs curving back from its point. Its origin is the point, so where it holds it sits on
/// the surface with the prongs biting over it.
/// </summary>
internal static class HookModel
{
    static readonly Rgba Steel = new(0.32f, 0.33f, 0.35f, 1f);
    static readonly Rgba Grip = new(0.12f, 0.12f, 0.12f, 1f);

    const float ProngReach = 0.11f;

    public static GameObject Build(GameObject parent, ModelKit kit)
    {
        var hook = parent.CreateChild("Hook");
        var t = hook.transform;
        kit.Rod(t, "Shaft", new Vec3(0f, 0f, -0.17f), 0.035f, 0.3f, Steel);
        kit.Rod(t, "Wrap", new Vec3(0f, 0f, -0.24f), 0.045f, 0.1f, Grip);
        kit.Box(t, "Eye", new Vec3(0f, 0f, -0.33f), new Vec3(0.012f, 0.05f, 0.04f), Steel);
        kit.Rod(t, "Point", new Vec3(0f, 0f, -0.01f), 0.028f, 0.03f, Steel);
        for (var i = 0; i < 3; i++)
        {
            var a = i * MathF.Tau / 3f + MathF.PI / 2f;
            var out1 = new Vec3(MathF.Cos(a), MathF.Sin(a), 0f);
            var root = new Vec3(0f, 0f, -0.04f);
            var bend = out1 * ProngReach + new Vec3(0f, 0f, -0.12f);
            var barb = out1 * (ProngReach * 0.8f) + new Vec3(0f, 0f, -0.05f);
            kit.Limb(t, "Prong", root, bend, 0.02f, Steel);
            kit.Limb(t, "Barb", bend, barb, 0.018f, Steel);
        }
        return hook;
    }
}
