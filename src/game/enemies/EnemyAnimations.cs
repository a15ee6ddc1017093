/*
 * Builds the animator controller that EnemyAI drives by name. Create looks up the body's joints,
 * then defines each state as a function that poses them from t, the state's progress from 0 to 1.
 * Idle and Walk swap by the Walk bool, while EnemyAI enters the other states directly with Play or
 * CrossFade. State and bool names are therefore a contract: ReloadStart, for one, waits on the
 * name "Shoot".
 */
namespace Nightbreach.Game.Enemies;

/// <summary>
/// A soldier's procedural animations, played on its visible body: breathing, the walk's leg swing,
/// the look-around, the shot's kick, the magazine change and shielding the eyes when blinded.
/// </summary>
internal static class EnemyAnimations
{
    /// <summary>
    /// Paths through the body's hierarchy, which must match its object names.
    /// </summary>
    public const string HipL = "Hips/Hip L", HipR = "Hips/Hip R", Spine = "Hips/Chest/Spine", Neck = Spine + "/Neck";
    public const string ShoulderL = Spine + "/Shoulder L", ShoulderR = Spine + "/Shoulder R", Gun = Spine + "/Gun";

    const float Blend = 0.15f;
    const float Tau = MathF.PI * 2f;

    /// <param name="reloadSeconds">The length of the magazine change, matched to the soldier's reload time.</param>
    public static AnimatorController Create(float reloadSeconds)
    {
        var controller = new AnimatorController("Soldier").AddBool("Walk").AddBool("Investigate").AddBool("IsFlashed");
        var hipL = controller.Target(HipL);
        var hipR = controller.Target(HipR);
        var spine = controller.Target(Spine);
        var neck = controller.Target(Neck);
        var shoulderL = controller.Target(ShoulderL);
        var shoulderR = controller.Target(ShoulderR);
        var gun = controller.Target(Gun);

        var layer = controller.AddLayer("Base", "Idle");
        layer.Loop("Idle", 3f, (pose, t) => pose.Rotate(spine, 1.5f * MathF.Sin(Tau * t), 0f, 0f));
        // At t = 0.25 the left hip is at 25 degrees and the right at −25, and at 0.75 they have
        // swapped. The spine bobs at twice that rate, highest as the legs pass each other and
        // lowest at full stride.
        layer.Loop("Walk", 1f, (pose, t) =>
        {
            var swing = MathF.Sin(Tau * t);
            pose.Rotate(hipL, 25f * swing, 0f, 0f);
            pose.Rotate(hipR, -25f * swing, 0f, 0f);
            pose.Rotate(shoulderL, -4f * swing, 0f, 0f);
            pose.Rotate(shoulderR, 4f * swing, 0f, 0f);
            pose.Move(spine, new Vec3(0f, 0.015f * MathF.Cos(2f * Tau * t), 0f));
        });
        // The neck hangs below the spine, so the two turns add up: the head reaches 75 degrees to
        // one side at t = 0.25 and to the other at 0.75. One sweep lasts 3 s, as long as EnemyAI's
        // look-around.
        layer.Loop("Investigate", 3f, (pose, t) =>
        {
            var sweep = MathF.Sin(Tau * t);
            pose.Rotate(neck, 0f, 55f * sweep, 0f);
            pose.Rotate(spine, 0f, 20f * sweep, 0f);
        });
        layer.OneShot("Shoot", 0.2f, (pose, t) =>
        {
            // Full at the start and fading evenly, so the gun has recovered half its recoil after
            // 0.1 s.
            var kick = 1f - t;
            pose.Move(gun, new Vec3(0f, 0.01f * kick, -0.06f * kick));
            pose.Rotate(spine, -4f * kick, 0f, 0f);
        });
        layer.OneShot("Reload", reloadSeconds, (pose, t) =>
        {
            // Half a sine wave: zero at both ends and full midway, so the gun returns to its place
            // as the reload ends.
            var lowered = MathF.Sin(MathF.PI * t);
            pose.Rotate(gun, 20f * lowered, 0f, 35f * lowered);
            pose.Move(gun, new Vec3(0f, -0.12f * lowered, -0.05f * lowered));
            pose.Rotate(shoulderL, 30f * MathF.Sin(Tau * t), 0f, 0f);
        });
        layer.Loop("Flashed", 1f, (pose, t) =>
        {
            // Three whole shakes per loop, so the motion joins up where the loop restarts.
            var shake = 3f * MathF.Sin(Tau * 3f * t);
            pose.Rotate(shoulderL, -70f, 0f, -15f);
            pose.Rotate(shoulderR, -70f, 0f, 15f);
            pose.Rotate(neck, -15f + shake, shake, 0f);
            pose.Move(gun, new Vec3(0f, -0.3f, -0.1f));
        });

        layer.Transition("Idle", "Walk", AnimatorCondition.IsTrue("Walk"), Blend)
            .Transition("Walk", "Idle", AnimatorCondition.IsFalse("Walk"), Blend)
            .Transition("Investigate", "Idle", AnimatorCondition.IsFalse("Investigate"), Blend)
            .Transition("Flashed", "Idle", AnimatorCondition.IsFalse("IsFlashed"), Blend);
        return controller;
    }
}
