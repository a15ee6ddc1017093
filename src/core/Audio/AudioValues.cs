namespace Nightbreach.Core.Audio;

/// <summary>Checks on the numbers game code writes into audio settings.</summary>
internal static class AudioValues
{
    /// <summary>
    /// Clamps <paramref name="value"/> into [min, max]. Out-of-range numbers are clamped because scripts
    /// nudge volumes and distances by frame time; a NaN or infinity is a bug and is refused.
    /// </summary>
    public static float Clamp(float value, float min, float max, string what)
    {
        if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(what, value, $"Audio {what} must be a finite number.");
        return Math.Clamp(value, min, max);
    }
}
