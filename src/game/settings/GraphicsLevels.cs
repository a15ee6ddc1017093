namespace Nightbreach.Game.Options;

/// <summary>
/// The three graphics levels. Each draws the 3D image at a fraction of the native screen (a third, a half,
/// all of it) and sets what the renderer spends on it: Low drops the sun's shadows, ambient occlusion, bloom
/// and all but the two nearest lamps; Mid is the game's usual look; High doubles the shadow map and reaches
/// further with it.
/// </summary>
public static class GraphicsLevels
{
    public const int Low = 0;
    public const int Mid = 1;
    public const int High = 2;

    /// <summary>What the settings screen says of each level, by level.</summary>
    public static IReadOnlyList<string> Descriptions { get; } =
    [
        "Low: no shadows, occlusion or glow, a third of the screen's resolution.",
        "Mid: shadows and screen effects, half the screen's resolution.",
        "High: finer, longer shadows at the screen's full resolution.",
    ];

    /// <summary>How much smaller than the native screen the level draws, or 0 for a value that is no level.</summary>
    public static int Divisor(int level) => level switch { Low => 3, Mid => 2, High => 1, _ => 0 };

    /// <summary>
    /// Applies <paramref name="level"/>: its render resolution from the native size (unless
    /// <paramref name="renderScalePercent"/> above 0 asks for that share of the window instead) and its
    /// renderer settings. A value that is no level changes nothing and returns false.
    /// </summary>
    public static bool Apply(int level, Screen screen, QualitySettings quality, int nativeWidth, int nativeHeight, int renderScalePercent)
    {
        var divisor = Divisor(level);
        if (divisor == 0) return false;
        if (renderScalePercent > 0) screen.SetRenderScale(renderScalePercent / 100f);
        else screen.SetResolution(nativeWidth / divisor, nativeHeight / divisor, true);
        quality.shadows = level != Low;
        quality.shadowResolutionScale = level == High ? 2f : 1f;
        quality.shadowDistanceScale = level == High ? 1.6f : 1f;
        quality.pixelLightCount = level == Low ? 2 : 8;
        quality.ambientOcclusion = level != Low;
        quality.bloom = level != Low;
        return true;
    }
}
