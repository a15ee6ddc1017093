namespace Nightbreach.Game.Audio.Synthesis;

/// <summary>Steady tones: a beep that starts and stops cleanly, and a hum that fills a whole loop.</summary>
sealed partial class SoundBuilder
{
    /// <summary>
    /// A tone at <paramref name="hz"/> with its multiples at <paramref name="harmonics"/> (the first is the
    /// tone itself) for <paramref name="duration"/> seconds, under a smooth rise and fall at its ends and,
    /// optionally, an extra gain by time since the tone began: a beep, the buzz of an arc.
    /// </summary>
    public void Tone(float at, float duration, float hz, ReadOnlySpan<float> harmonics, float gain, Func<float, float>? gainAt = null)
    {
        var start = Index(at);
        var count = Frames(duration);
        var edge = Frames(ToneAttackSeconds * 4);
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            var ends = MathF.Min(1, MathF.Min(i, count - 1 - i) / (float)edge);
            Add(start + i, gain * ends * (gainAt?.Invoke(t) ?? 1) * Partials(hz, harmonics, i));
        }
    }

    /// <summary>
    /// A tone across the whole buffer with no ends of its own, for a loop: <paramref name="hz"/> and every
    /// rate in <paramref name="gainAt"/> should go a whole number of times into the loop so it meets itself at the seam.
    /// </summary>
    public void Hum(float hz, ReadOnlySpan<float> harmonics, float gain, Func<float, float>? gainAt = null)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)SampleRate;
            Add(i, gain * (gainAt?.Invoke(t) ?? 1) * Partials(hz, harmonics, i));
        }
    }

    static float Partials(float hz, ReadOnlySpan<float> harmonics, int frame)
    {
        var sum = 0.0;
        var phase = 2 * Math.PI * hz * frame / SampleRate;
        for (var k = 0; k < harmonics.Length; k++) sum += harmonics[k] * Math.Sin((k + 1) * phase);
        return (float)sum;
    }
}
