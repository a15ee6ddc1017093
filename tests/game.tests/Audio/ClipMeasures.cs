using Nightbreach.Core.Audio;

namespace Nightbreach.Game.Tests.Audio;

/// <summary>What a listener checks in a clip, reduced to numbers.</summary>
static class ClipMeasures
{
    public const int SampleRate = 44100;

    /// <summary>The clip's samples as floats in −1..1.</summary>
    public static float[] Samples(AudioClip clip)
    {
        var pcm = clip.Int16Data;
        var result = new float[pcm.Length];
        for (var i = 0; i < pcm.Length; i++) result[i] = pcm[i] / (float)short.MaxValue;
        return result;
    }

    public static float Peak(ReadOnlySpan<float> x)
    {
        var peak = 0f;
        foreach (var v in x) peak = MathF.Max(peak, MathF.Abs(v));
        return peak;
    }

    public static float Rms(ReadOnlySpan<float> x)
    {
        var sum = 0.0;
        foreach (var v in x) sum += v * v;
        return (float)Math.Sqrt(sum / x.Length);
    }

    /// <summary>Root mean square of the change from one sample to the next.</summary>
    public static float StepRms(ReadOnlySpan<float> x)
    {
        var sum = 0.0;
        for (var i = 1; i < x.Length; i++) sum += (x[i] - x[i - 1]) * (x[i] - x[i - 1]);
        return (float)Math.Sqrt(sum / (x.Length - 1));
    }

    /// <summary>
    /// How bright the first 100 ms sound: the change per sample against the level. It rises with the
    /// spectral centroid (a pure tone of f Hz gives about 2π f / 44100).
    /// </summary>
    public static float Brightness(float[] x)
    {
        var head = x.AsSpan(0, Math.Min(x.Length, SampleRate / 10));
        return StepRms(head) / Rms(head);
    }

    /// <summary>Seconds until 90% of the clip's energy has sounded: how long it keeps ringing.</summary>
    public static float EnergySeconds(float[] x)
    {
        var total = 0.0;
        foreach (var v in x) total += v * v;
        var sum = 0.0;
        for (var i = 0; i < x.Length; i++)
        {
            sum += x[i] * x[i];
            if (sum >= 0.9 * total) return i / (float)SampleRate;
        }
        return x.Length / (float)SampleRate;
    }
}
