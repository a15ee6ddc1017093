using Nightbreach.Core.Randomness;

namespace Nightbreach.Game.Audio.Synthesis;

/// <summary>
/// Lays synthesised layers into one mono buffer and masters the result into finished samples.
/// Every draw comes from the builder's own seeded source, so a recipe makes the same samples on
/// every run and every machine.
/// </summary>
/// <remarks>
/// A one-shot builder drops whatever runs past its end; a looping builder wraps it round to the
/// start, so a layer that crosses the seam continues there without a break.
/// </remarks>
sealed partial class SoundBuilder
{
    /// <summary>Frames per second of every clip the game makes.</summary>
    public const int SampleRate = 44100;

    // Long enough to hide the step at each end, short enough to keep a shot's attack sharp.
    const float FadeInSeconds = 0.001f;
    const float FadeOutSeconds = 0.012f;

    // -60 dB under the peak: a tail below this is inaudible in a game mix and is cut off.
    const float SilenceFraction = 0.001f;

    // Removes the slow offset that summed decays leave, which would thump when a clip starts.
    const float OffsetCutHz = 25f;

    readonly float[] samples;
    readonly RandomSource random;
    readonly bool looping;

    /// <summary>A silent buffer of <paramref name="seconds"/>; <paramref name="seed"/> fixes every draw.</summary>
    public SoundBuilder(float seconds, int seed, bool looping = false)
    {
        samples = new float[Frames(seconds)];
        random = new RandomSource(seed);
        this.looping = looping;
    }

    /// <summary>A uniform draw between <paramref name="min"/> and <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max) => random.Range(min, max);

    /// <summary><paramref name="value"/> moved by up to ± <paramref name="spread"/> of itself, so repeats differ a little.</summary>
    public float Vary(float value, float spread) => value * (1 + random.Range(-spread, spread));

    /// <summary>
    /// Masters a one-shot: removes the offset, cuts the inaudible tail, scales the loudest sample to
    /// <paramref name="peak"/> of full scale and fades both ends so the clip never clicks.
    /// </summary>
    public float[] Finish(float peak)
    {
        RemoveOffset();
        var loudest = Loudest(samples);
        var end = samples.Length;
        while (end > 1 && MathF.Abs(samples[end - 1]) <= loudest * SilenceFraction) end--;
        var fadeOut = Frames(FadeOutSeconds);
        var result = samples.AsSpan(0, Math.Min(samples.Length, end + fadeOut)).ToArray();
        Scale(result, peak / loudest);

        var fadeIn = Frames(FadeInSeconds);
        for (var i = 0; i < fadeIn && i < result.Length; i++) result[i] *= i / (float)fadeIn;
        for (var i = 0; i < fadeOut && i < result.Length; i++)
        {
            // Raised-cosine fade: reaches exactly 0 at the last sample with no corner on the way.
            result[result.Length - 1 - i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fadeOut);
        }
        return result;
    }

    /// <summary>
    /// Masters a loop: scales the loudest sample to <paramref name="peak"/> and leaves the ends
    /// untouched, since wrapped layers already make the last sample run on into the first.
    /// </summary>
    public float[] FinishLoop(float peak)
    {
        var result = (float[])samples.Clone();
        Scale(result, peak / Loudest(result));
        return result;
    }

    static int Frames(float seconds) => Math.Max(1, Index(seconds));

    static int Index(float seconds) => (int)MathF.Round(seconds * SampleRate);

    float Noise() => random.Value * 2 - 1;

    void Add(int index, float value)
    {
        if (looping) samples[index % samples.Length] += value;
        else if (index < samples.Length) samples[index] += value;
    }

    void RemoveOffset()
    {
        // One-pole high-pass: lets every audible frequency through and settles any DC to zero.
        var keep = 1 / (1 + 2 * MathF.PI * OffsetCutHz / SampleRate);
        float previousIn = 0, previousOut = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var x = samples[i];
            previousOut = keep * (previousOut + x - previousIn);
            previousIn = x;
            samples[i] = previousOut;
        }
    }

    static float Loudest(float[] buffer)
    {
        var loudest = 0f;
        foreach (var x in buffer) loudest = MathF.Max(loudest, MathF.Abs(x));
        return loudest > 0 ? loudest : 1;
    }

    static void Scale(float[] buffer, float factor)
    {
        for (var i = 0; i < buffer.Length; i++) buffer[i] *= factor;
    }
}
