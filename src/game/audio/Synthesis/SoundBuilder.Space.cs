namespace Nightbreach.Game.Audio.Synthesis;

/// <summary>The space around a sound: distinct echoes off far walls and the diffuse tail of a room.</summary>
sealed partial class SoundBuilder
{
    // Comb and diffuser lengths in frames at 44100 Hz, mutually prime so their repeats never line up.
    static readonly int[] CombFrames = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    static readonly int[] DiffuserFrames = [556, 441];
    const float DiffuserFeedback = 0.5f;

    /// <summary>
    /// Adds <paramref name="count"/> echoes of everything laid so far, the first after
    /// <paramref name="firstDelay"/> seconds and each next one <paramref name="spacing"/> later; the
    /// first comes back at <paramref name="gain"/>, each next at <paramref name="falloff"/> of the one
    /// before and darker, as a shot rolls off buildings further and further away.
    /// </summary>
    public void Echoes(float firstDelay, float spacing, int count, float gain, float falloff, float lowpassHz)
    {
        var echo = (float[])samples.Clone();
        var amplitude = gain;
        for (var k = 0; k < count; k++)
        {
            var darken = Biquad.LowPass(lowpassHz);
            for (var i = 0; i < echo.Length; i++) echo[i] = darken.Process(echo[i]);
            var delay = Index(firstDelay + k * spacing);
            for (var i = 0; i + delay < samples.Length; i++) samples[i + delay] += amplitude * echo[i];
            amplitude *= falloff;
        }
    }

    /// <summary>
    /// Mixes in a room's tail at <paramref name="wet"/>: damped feedback combs in parallel, then two
    /// diffusers. <paramref name="feedback"/> (below 1) sets how long it rings, <paramref name="damping"/>
    /// (0..1) how quickly its highs die.
    /// </summary>
    public void Reverb(float wet, float feedback, float damping)
    {
        var tail = new float[samples.Length];
        foreach (var frames in CombFrames)
        {
            var line = new float[frames];
            var cursor = 0;
            var damped = 0f;
            for (var i = 0; i < samples.Length; i++)
            {
                var output = line[cursor];
                damped = output * (1 - damping) + damped * damping;
                line[cursor] = samples[i] + damped * feedback;
                cursor = (cursor + 1) % frames;
                tail[i] += output / CombFrames.Length;
            }
        }

        foreach (var frames in DiffuserFrames)
        {
            var line = new float[frames];
            var cursor = 0;
            for (var i = 0; i < tail.Length; i++)
            {
                var delayed = line[cursor];
                line[cursor] = tail[i] + delayed * DiffuserFeedback;
                tail[i] = delayed - tail[i];
                cursor = (cursor + 1) % frames;
            }
        }

        for (var i = 0; i < samples.Length; i++) samples[i] += wet * tail[i];
    }
}
