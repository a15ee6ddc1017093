/*
 * Checks how clips are created from sample buffers, and that the generated test signals have the
 * properties other audio tests can lean on. Clips hold either 16-bit or float samples, and their
 * length is counted in frames, one sample per channel. The signals are measured from their raw
 * data: zero crossings for pitch, peak and RMS for loudness, and the step between neighbouring
 * samples for smoothness.
 */
using Nightbreach.Core.Audio;

namespace Nightbreach.Core.Tests.Audio;

public class AudioClipTests
{
    [Theory]
    [InlineData(0, 1, 44100)]
    [InlineData(10, 3, 44100)]
    [InlineData(11, 2, 44100)]
    [InlineData(10, 1, 0)]
    public void Create_BadShape_IsRefused(int sampleCount, int channels, int frequency)
    {
        // Refused are an empty buffer, three channels, 11 samples that do not split into stereo
        // pairs, and a frequency of 0. ThrowsAny also accepts types derived from
        // ArgumentException.
        Assert.ThrowsAny<ArgumentException>(() => AudioClip.Create("bad", new short[sampleCount], channels, frequency));
        Assert.ThrowsAny<ArgumentException>(() => AudioClip.Create("bad", new float[sampleCount], channels, frequency));
    }

    [Fact]
    public void Create_StereoBuffer_CountsFramesAndKeepsItsOwnCopy()
    {
        var data = new float[] { 0.1f, -0.1f, 0.2f, -0.2f, 0.3f, -0.3f, 0.4f, -0.4f };
        var clip = AudioClip.Create("pair", data, 2, 8);
        // Changed after creation; the clip must still read 0.1.
        data[0] = 1f;

        // 8 values in 2 channels are 4 frames, which last 0.5 s at 8 frames per second.
        Assert.Equal((4, 0.5f, AudioSampleFormat.Float32), (clip.samples, clip.length, clip.Format));
        Assert.Equal(0.1f, clip.FloatData[0]);
        Assert.True(clip.Int16Data.IsEmpty);
    }

    [Theory]
    [InlineData(880f, 1f)]
    [InlineData(440f, 0.5f)]
    public void Sine_Tone_HasItsFrequencyAndAmplitude(float hertz, float seconds)
    {
        var clip = TestSignals.Sine("tone", hertz, seconds, amplitude: 0.5f);
        var data = clip.Int16Data;

        // A sine changes sign twice per period, so 880 Hz for 1 s gives about 1760 crossings, with
        // 2 to spare for the ends.
        var crossings = 0;
        for (var i = 1; i < data.Length; i++)
            if ((data[i - 1] < 0) != (data[i] < 0)) crossings++;
        var peak = 0;
        // Widened to int first, because Math.Abs on a short throws for -32768.
        foreach (var s in data) peak = Math.Max(peak, Math.Abs((int)s));

        Assert.Equal((int)(44100 * seconds), clip.samples);
        Assert.InRange(crossings, 2 * hertz * seconds - 2, 2 * hertz * seconds + 2);
        Assert.InRange(peak, 16000, 16384);
        Assert.Equal(0, data[0]);
        // At 440 Hz neighbouring samples near zero differ by about 1000, so a limit of 50 asks for
        // a tone that ends in near silence, not one cut off anywhere.
        Assert.InRange(Math.Abs((int)data[^1]), 0, 50);
    }

    [Theory]
    [InlineData(440f, 0.25f)]
    [InlineData(330f, 0.3f)]
    public void Sine_Seamless_RunsFromItsEndIntoItsStartWithoutAJump(float hertz, float seconds)
    {
        var data = TestSignals.Sine("hum", hertz, seconds, seamless: true).Int16Data;

        var largestStep = 0;
        for (var i = 1; i < data.Length; i++) largestStep = Math.Max(largestStep, Math.Abs(data[i] - data[i - 1]));

        // Looping puts the first sample right after the last, so that step must look like an
        // ordinary one. The lower bound also rejects a repeated sample, which would give a step
        // near 0.
        Assert.InRange(Math.Abs(data[0] - data[^1]), largestStep / 2, largestStep + 1);
    }

    [Fact]
    public void NoiseBurst_Seed_RepeatsAndDiesAway()
    {
        var a = TestSignals.NoiseBurst("burst", 0.2f, seed: 7);
        var b = TestSignals.NoiseBurst("burst", 0.2f, seed: 7);
        var c = TestSignals.NoiseBurst("burst", 0.2f, seed: 8);

        Assert.True(a.FloatData.SequenceEqual(b.FloatData));
        Assert.False(a.FloatData.SequenceEqual(c.FloatData));
        var tenth = a.samples / 10;
        // Comparing the first and last tenth shows the decay without depending on single random
        // samples.
        Assert.True(Rms(a.FloatData[..tenth]) > 10 * Rms(a.FloatData[^tenth..]));
        Assert.InRange(Rms(a.FloatData[..tenth]), 0.2f, 0.3f);
    }

    /// <summary>
    /// Root mean square, summed in double to keep precision over many samples. An empty span would
    /// give NaN, so callers must pass at least one sample.
    /// </summary>
    static float Rms(ReadOnlySpan<float> data)
    {
        var sum = 0.0;
        foreach (var s in data) sum += s * s;
        return (float)Math.Sqrt(sum / data.Length);
    }
}
