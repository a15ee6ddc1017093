namespace Nightbreach.Game.Audio.Synthesis;

/// <summary>
/// One second-order Butterworth section (the audio-EQ cookbook forms), used to colour noise and echoes.
/// A value type with its own state: copy a fresh one for every signal it filters.
/// </summary>
struct Biquad
{
    // The Q of a Butterworth section: a flat pass band with no resonant bump.
    const float Butterworth = 0.7071f;

    // Coefficients stay just under Nyquist so a generous upper band edge cannot go unstable.
    const float HighestHz = SoundBuilder.SampleRate * 0.45f;

    readonly float b0, b1, b2, a1, a2;
    float z1, z2;

    Biquad(float b0, float b1, float b2, float a0, float a1, float a2)
    {
        this.b0 = b0 / a0;
        this.b1 = b1 / a0;
        this.b2 = b2 / a0;
        this.a1 = a1 / a0;
        this.a2 = a2 / a0;
    }

    /// <summary>Passes everything below <paramref name="hz"/>.</summary>
    public static Biquad LowPass(float hz)
    {
        var (cos, alpha) = Terms(hz);
        return new((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Passes everything above <paramref name="hz"/>.</summary>
    public static Biquad HighPass(float hz)
    {
        var (cos, alpha) = Terms(hz);
        return new((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Filters one sample.</summary>
    public float Process(float x)
    {
        var y = b0 * x + z1;
        z1 = b1 * x - a1 * y + z2;
        z2 = b2 * x - a2 * y;
        return y;
    }

    static (float Cos, float Alpha) Terms(float hz)
    {
        var omega = 2 * MathF.PI * Math.Clamp(hz, 10f, HighestHz) / SoundBuilder.SampleRate;
        return (MathF.Cos(omega), MathF.Sin(omega) / (2 * Butterworth));
    }
}
