using Nightbreach.Core.UI;

namespace Nightbreach.Game.Hud;

/// <summary>
/// Makes the ability overlays, each inactive until its ability shows it: the goggles' dark green tube
/// edge, a red vignette beating with the heart under adrenaline speed, and a cold, slow-breathing one
/// under slow motion.
/// </summary>
internal static class AbilityScreensBuilder
{
    static readonly Rgba GogglesEdge = new(0f, 0.05f, 0.01f, 0.97f);
    static readonly Rgba SpeedRed = new(0.85f, 0.06f, 0.04f, 0.3f);
    static readonly Rgba SlowmoBlue = new(0.08f, 0.2f, 0.42f, 0.5f);

    // A racing heart, about a hundred beats a minute; slow motion breathes at a third of that.
    const float SpeedBeatSeconds = 0.6f;
    const float SlowmoBeatSeconds = 1.8f;

    public static AbilityScreens Build(Transform canvas)
    {
        var goggles = HudLayout.Overlay(canvas, "Green vignette", HudSprites.Vignette(0.28f, 0.6f), GogglesEdge).gameObject;
        goggles.SetActive(false);
        var speed = Pulsing(canvas, "Adrenaline speed screen", HudSprites.Vignette(0.2f, 0.75f), SpeedRed, 0.35f, 0.85f, SpeedBeatSeconds);
        var slowmo = Pulsing(canvas, "Adrenaline slowmo screen", HudSprites.Vignette(0.12f, 0.7f), SlowmoBlue, 0.6f, 0.9f, SlowmoBeatSeconds);
        return new AbilityScreens(goggles, speed, slowmo);
    }

    static GameObject Pulsing(Transform canvas, string name, Sprite sprite, Rgba color, float low, float high, float period)
    {
        var image = HudLayout.Overlay(canvas, name, sprite, color);
        var pulse = image.gameObject.AddComponent<PulsingOverlay>();
        pulse.image = image;
        pulse.minimumAlpha = color.a * low;
        pulse.maximumAlpha = color.a * high;
        pulse.periodSeconds = period;
        image.gameObject.SetActive(false);
        return image.gameObject;
    }
}
