using Nightbreach.Core.Maths;

namespace Nightbreach.Core.Rendering;

/// <summary>
/// The mood laid over a scene's lit surfaces after their lighting: colours pulled towards or away from grey
/// (<paramref name="Saturation"/>, 1 leaves them), spread about mid grey (<paramref name="Contrast"/>, 1
/// leaves them) and tinted (<paramref name="Tint"/>, white leaves them).
/// </summary>
public readonly record struct ColorGrade(Rgba Tint, float Saturation, float Contrast)
{
    /// <summary>No grade at all.</summary>
    public static ColorGrade Neutral { get; } = new(Rgba.White, 1f, 1f);
}
