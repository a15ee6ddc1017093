namespace Nightbreach.Game.Frontend;

/// <summary>
/// The menu camera's controller: one state per set piece, each holding a view of it with a slow
/// breathing drift, and the bools that keep the camera at a set piece. Clearing a set piece's bool
/// lets the camera glide back to the main view.
/// </summary>
internal static class MenuCameraAnimations
{
    public const string Main = "Main";
    public const string MissionMenu = "MissionMenu";
    public const string Loadout = "Loadout";
    public const string Class = "Class";
    public const string MissionParameter = "Mission";
    public const string LoadoutParameter = "Loadout";
    public const string ClassParameter = "Class";

    /// <summary>Seconds of one drift cycle; a cross-fade of 0.3 of it glides for about a second.</summary>
    const float CycleSeconds = 3.5f;
    const float ReturnSeconds = 1.1f;
    const float DriftMetres = 0.015f;

    /// <summary>The vertical field of view the views are framed for.</summary>
    public const float FieldOfView = 50f;

    // A wide screen's half width over its distance, at this field of view: where the framing places a subject sideways.
    static readonly float HalfWidth = MathF.Tan(float.DegreesToRadians(FieldOfView / 2f)) * 16f / 9f;

    /// <summary>
    /// Each state's view, in the stage's frame: where the camera stands, the set piece it shows, and
    /// how far across the screen that piece appears (0 the left edge, 1 the right), so it stays clear
    /// of the panel of that state.
    /// </summary>
    public static readonly (string State, Vec3 From, Vec3 Subject, float ScreenX)[] Views =
    [
        (Main, new Vec3(-0.8f, 2.5f, -5.9f), new Vec3(0.9f, 1.0f, 1.7f), 0.6f),
        (MissionMenu, new Vec3(0f, 3.2f, -0.6f), new Vec3(0f, 0.95f, 1.6f), 0.25f),
        (Loadout, new Vec3(-4.05f, 1.6f, -0.55f), new Vec3(-5.15f, 1.22f, 1.25f), 0.3f),
        (Class, new Vec3(3.2f, 1.45f, -2.3f), new Vec3(5.0f, 1.1f, 1.2f), 0.3f),
    ];

    /// <summary>The rotation that looks from <paramref name="from"/> with <paramref name="subject"/> at <paramref name="screenX"/> across the screen.</summary>
    public static Quat Framing(Vec3 from, Vec3 subject, float screenX)
    {
        var turn = float.RadiansToDegrees(MathF.Atan((0.5f - screenX) * 2f * HalfWidth));
        return Rotation.Euler(0f, turn, 0f) * Rotation.LookRotation(subject - from);
    }

    public static AnimatorController Build(string cameraPath)
    {
        var controller = new AnimatorController("Menu camera")
            .AddBool(MissionParameter)
            .AddBool(LoadoutParameter)
            .AddBool(ClassParameter);
        var camera = controller.Target(cameraPath);
        var layer = controller.AddLayer("Base", Main);
        foreach (var (state, from, subject, screenX) in Views)
        {
            var look = Framing(from, subject, screenX);
            layer.Loop(state, CycleSeconds, (pose, t) =>
            {
                var (sin, cos) = MathF.SinCos(t * MathF.Tau);
                pose.SetPosition(camera, from + new Vec3(sin, cos * 0.5f, 0f) * DriftMetres);
                pose.SetRotation(camera, look);
            });
        }
        layer.Transition(MissionMenu, Main, AnimatorCondition.IsFalse(MissionParameter), ReturnSeconds)
            .Transition(Loadout, Main, AnimatorCondition.IsFalse(LoadoutParameter), ReturnSeconds)
            .Transition(Class, Main, AnimatorCondition.IsFalse(ClassParameter), ReturnSeconds);
        return controller;
    }
}
