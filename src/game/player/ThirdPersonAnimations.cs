/*
 * Build makes a controller with one looping state that sways spine, neck and hips on sine waves,
 * for ThirdPersonBuilder to put on the body's animator.
 */
namespace Nightbreach.Game.Players;

/// <summary>The third-person body's one animation, "Tablet": head bowed over the tablet, breathing, weight shifting.</summary>
internal static class ThirdPersonAnimations
{
    public const string Tablet = "Tablet";
    /// <summary>
    /// Paths start below the animator's object and must match the pivot names ThirdPersonBuilder
    /// creates.
    /// </summary>
    public const string Spine = "Hips/Spine", Neck = Spine + "/Neck", Hips = "Hips";

    const float Tau = MathF.PI * 2f;

    public static AnimatorController Build()
    {
        var controller = new AnimatorController("ThirdPerson");
        var hips = controller.Target(Hips);
        var spine = controller.Target(Spine);
        var neck = controller.Target(Neck);
        var layer = controller.AddLayer("Base", Tablet);
        layer.Loop(Tablet, 4f, (pose, t) =>
        {
            // Two breaths to one weight shift: both waves end whole cycles at t = 1, so the loop
            // closes without a jump.
            var breath = MathF.Sin(Tau * 2f * t);
            var shift = MathF.Sin(Tau * t);
            pose.Rotate(spine, 6f + 1.2f * breath, 0f, 0f);
            pose.Rotate(neck, 24f + 2f * shift, 4f * shift, 0f);
            pose.Move(hips, new Vec3(0.015f * shift, 0f, 0f));
        });
        return controller;
    }
}
