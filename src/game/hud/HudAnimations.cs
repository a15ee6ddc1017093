namespace Nightbreach.Game.Hud;

/// <summary>
/// The HUD canvas's animator: "Flashed" on layer 0 (held white while the bool "Flashed" is set, then
/// "FlashFade"), "Hitmarker" on layer 1 and "RedVignette" on layer 2, each a one-shot that falls back
/// to "None". The states pose nothing; <see cref="HudOverlays"/> turns them into the images' alpha.
/// </summary>
internal static class HudAnimations
{
    public const string None = "None";
    public const string Flashed = "Flashed";
    public const string FlashFade = "FlashFade";
    public const string Hitmarker = "Hitmarker";
    public const string RedVignette = "RedVignette";

    public const float FlashFadeSeconds = 1.5f;
    public const float HitmarkerSeconds = 0.3f;
    public const float RedVignetteSeconds = 0.6f;

    public static AnimatorController Build()
    {
        var controller = new AnimatorController("Hud").AddBool(Flashed);
        var flash = controller.AddLayer("Flash", None);
        flash.Loop(None, 1f);
        flash.Hold(Flashed, 0.1f);
        flash.OneShot(FlashFade, FlashFadeSeconds);
        flash.Transition(Flashed, FlashFade, AnimatorCondition.IsFalse(Flashed));
        var hit = controller.AddLayer("Hit", None);
        hit.Loop(None, 1f);
        hit.OneShot(Hitmarker, HitmarkerSeconds);
        var damage = controller.AddLayer("Damage", None);
        damage.Loop(None, 1f);
        damage.OneShot(RedVignette, RedVignetteSeconds);
        return controller;
    }
}
