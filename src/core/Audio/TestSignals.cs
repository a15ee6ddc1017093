namespace Nightbreach.Core.Audio;

/// <summary>
/// Two plain signals for demos and tests until the game's own sounds exist: a steady sine tone and
/// a decaying burst of white noise. Both are mono and deterministic.
/// </summary>
public static class TestSignals
{
    /// <summary>The sample rate used when none is given.</summary>
    public const int DefaultFrequency = 44100;

    // Short fades keep the tone's start and end from clicking.
    const float EdgeFadeSeconds = 0.005f;

    /// <summary>
    /// A 16-bit sine tone of <paramref name="hertz"/> lasting <paramref name="seconds"/>, peaking at
    /// <paramref name="amplitude"/> of full scale. A <paramref name="seamless"/> tone has no fades at its
    /// ends and its length rounded to whole cycles, so it loops without a click.
    /// </summary>
    public static AudioClip Sine(string name, float hertz, float seconds, float amplitude = 0.5f, int frequency = DefaultFrequency, bool seamless = false)
    {
        if (seamless) seconds = MathF.Max(1f, MathF.Round(seconds * hertz)) / hertz;
        var frames = FrameCount(seconds, frequency);
        var data = new short[frames];
        var fadeFrames = Math.Max(1, (int)(EdgeFadeSeconds * frequency));
        for (var i = 0; i < frames; i++)
        {
            var edge = seamless ? 1f : Math.Min(1f, Math.Min(i, frames - 1 - i) / (float)fadeFrames);
            var value = amplitude * edge * MathF.Sin(2f * MathF.PI * hertz * i / frequency);
            data[i] = (short)Math.Clamp(MathF.Round(value * short.MaxValue), -short.MaxValue, short.MaxValue);
        }
        return AudioClip.Create(name, data, 1, frequency);
    }

    /// <summary>
    /// A float burst of white noise lasting <paramref name="seconds"/> that starts at <paramref name="amplitude"/>
    /// and dies away exponentially; the same <paramref name="seed"/> gives the same samples.
    /// </summary>
    public static AudioClip NoiseBurst(string name, float seconds, float amplitude = 0.5f, int seed = 1, int frequency = DefaultFrequency)
    {
        var frames = FrameCount(seconds, frequency);
        var data = new float[frames];
        var state = (uint)seed | 1u;
        for (var i = 0; i < frames; i++)
        {
            // xorshift32: cheap, repeatable noise with no dependence on the host's random source.
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            var white = state / (float)uint.MaxValue * 2f - 1f;
            var envelope = MathF.Exp(-5f * i / frames);
            data[i] = amplitude * envelope * white;
        }
        return AudioClip.Create(name, data, 1, frequency);
    }

    static int FrameCount(float seconds, int frequency)
    {
        if (!(seconds > 0f) || !float.IsFinite(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A test signal needs a positive length.");
        return Math.Max(1, (int)MathF.Round(seconds * frequency));
    }
}
