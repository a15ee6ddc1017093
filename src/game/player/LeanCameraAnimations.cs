namespace Nightbreach.Game.Players;

/// <summary>
/// The animations of the camera rig's pivot: the lean (the float "Lean", -1 left to 1 right, shifts
/// and rolls the view round the corner), the dip of a vault, and "Die", the view dropping to the floor
/// and rolling over.
/// </summary>
internal static class LeanCameraAnimations
{
    /// <summary>How long a vault takes: the dip of the view lasts as long as the move.</summary>
    public const float VaultSeconds = 0.5f;

    const float LeanShift = 0.45f;
    const float LeanRoll = 12f;

    public static AnimatorController Build()
    {
        var controller = new AnimatorController("LeanCamera").AddFloat("Lean");
        var pivot = controller.Target("");
        var layer = controller.AddLayer("Base", "Idle");
        layer.Loop("Idle", 1f, (p, _) => Lean(p, pivot, p.GetFloat("Lean")));
        layer.OneShot("Vault", VaultSeconds, (p, t) =>
        {
            var dip = MathF.Sin(MathF.PI * t);
            p.Move(pivot, new Vec3(0f, -0.35f * dip, 0f));
            p.Rotate(pivot, 8f * dip, 0f, 0f);
        });
        layer.Hold("Die", 1.2f, (p, t) =>
        {
            var fall = t * t * (3f - 2f * t);
            p.Move(pivot, new Vec3(0.12f * fall, -1.35f * fall, 0f));
            p.Rotate(pivot, -10f * fall, 0f, 42f * fall);
        });
        return controller;
    }

    static void Lean(Pose p, PoseTarget pivot, float lean)
    {
        p.Move(pivot, new Vec3(LeanShift * lean, -0.06f * MathF.Abs(lean), 0f));
        p.Rotate(pivot, 0f, 0f, -LeanRoll * lean);
    }
}
