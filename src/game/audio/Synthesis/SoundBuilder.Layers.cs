namespace Nightbreach.Game.Audio.Synthesis;

/// <summary>The layers a recipe stacks: noise bursts and swells, falling thumps, metal rings and chirps.</summary>
sealed partial class SoundBuilder
{
    // An exponential decay is let run this many time constants (e^-7 is under -60 dB).
    const float DecaySpans = 7f;

    // Tones fade in over this long, so none starts on a step.
    const float ToneAttackSeconds = 0.0015f;

    /// <summary>
    /// Noise limited to <paramref name="lowHz"/>..<paramref name="highHz"/> that rises within
    /// <paramref name="attack"/> seconds and then dies away with time constant <paramref name="decay"/>:
    /// the crack and blast of a shot, the scuff of a step, grit and debris.
    /// </summary>
    public void Burst(float at, float attack, float decay, float lowHz, float highHz, float gain) =>
        NoiseLayer(at, attack + decay * DecaySpans, lowHz, highHz, gain,
            t => t < attack ? t / attack : MathF.Exp(-(t - attack) / decay));

    /// <summary>
    /// Noise limited to <paramref name="lowHz"/>..<paramref name="highHz"/> that swells and fades over
    /// <paramref name="duration"/> along half a sine: a part sliding, a car passing, a bed of wind.
    /// Two swells overlapping by half sum to a steady level, which is how a loop keeps its bed even.
    /// </summary>
    /// <param name="gainAt">Optional extra gain by time in the clip, for gusts and rasp.</param>
    public void Swell(float at, float duration, float lowHz, float highHz, float gain, Func<float, float>? gainAt = null) =>
        NoiseLayer(at, duration, lowHz, highHz, gain,
            t => MathF.Sin(MathF.PI * t / duration) * (gainAt?.Invoke(at + t) ?? 1));

    /// <summary>
    /// A sine whose pitch falls from <paramref name="fromHz"/> towards <paramref name="toHz"/> with time
    /// constant <paramref name="sweep"/> while it dies away with time constant <paramref name="decay"/>:
    /// the low body of a shot, a heel or a hit.
    /// </summary>
    public void Thump(float at, float fromHz, float toHz, float sweep, float decay, float gain)
    {
        var start = Index(at);
        var count = Frames(ToneAttackSeconds + decay * DecaySpans);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            var hz = toHz + (fromHz - toHz) * MathF.Exp(-t / sweep);
            phase += 2 * Math.PI * hz / SampleRate;
            var envelope = MathF.Min(1, t / ToneAttackSeconds) * MathF.Exp(-t / decay);
            Add(start + i, gain * envelope * (float)Math.Sin(phase));
        }
    }

    /// <summary>
    /// Struck metal: partials at <paramref name="baseHz"/> times each of <paramref name="ratios"/>, each
    /// slightly detuned, quieter and shorter-lived the higher it sits; <paramref name="decay"/> is the
    /// time constant of the lowest.
    /// </summary>
    public void Ring(float at, float baseHz, ReadOnlySpan<float> ratios, float decay, float gain)
    {
        var start = Index(at);
        for (var k = 0; k < ratios.Length; k++)
        {
            var hz = Vary(baseHz * ratios[k], 0.01f);
            var partialDecay = decay / MathF.Sqrt(ratios[k]);
            var amplitude = gain / MathF.Sqrt(k + 1);
            var count = Frames(ToneAttackSeconds + partialDecay * DecaySpans);
            var step = 2 * Math.PI * hz / SampleRate;
            for (var i = 0; i < count; i++)
            {
                var t = i / (float)SampleRate;
                var envelope = MathF.Min(1, t / ToneAttackSeconds) * MathF.Exp(-t / partialDecay);
                Add(start + i, amplitude * envelope * (float)Math.Sin(step * i));
            }
        }
    }

    /// <summary>
    /// A tone gliding from <paramref name="fromHz"/> to <paramref name="toHz"/> over
    /// <paramref name="duration"/>, with a quick vibrato and a soft overtone under a smooth rise and
    /// fall: one note of a bird.
    /// </summary>
    public void Chirp(float at, float duration, float fromHz, float toHz, float vibratoHz, float gain)
    {
        const float vibratoDepth = 0.03f;
        const float overtone = 0.15f;
        var start = Index(at);
        var count = Frames(duration);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var u = i / (float)count;
            var t = i / (float)SampleRate;
            var hz = fromHz * MathF.Pow(toHz / fromHz, u) * (1 + vibratoDepth * MathF.Sin(2 * MathF.PI * vibratoHz * t));
            phase += 2 * Math.PI * hz / SampleRate;
            var rise = MathF.Sin(MathF.PI * u);
            Add(start + i, gain * rise * rise * (float)(Math.Sin(phase) + overtone * Math.Sin(2 * phase)));
        }
    }

    void NoiseLayer(float at, float length, float lowHz, float highHz, float gain, Func<float, float> envelope)
    {
        var high = Biquad.HighPass(lowHz);
        var low = Biquad.LowPass(highHz);
        var start = Index(at);
        var count = Frames(length);
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            Add(start + i, gain * envelope(t) * low.Process(high.Process(Noise())));
        }
    }
}
