namespace Nightbreach.Core.Audio;

/// <summary>
/// A sound made of PCM samples held in memory: mono or interleaved stereo, 16-bit or float, at one
/// sample rate. Clips are made in code (the game synthesises its sounds at start-up) and never change.
/// </summary>
public sealed class AudioClip
{
    readonly short[] int16Samples;
    readonly float[] floatSamples;

    AudioClip(string name, int channels, int frequency, short[] int16Samples, float[] floatSamples, int sampleCount)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, $"Clip '{name}' must be mono or stereo.");
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency), frequency, $"Clip '{name}' needs a positive sample rate.");
        if (sampleCount == 0 || sampleCount % channels != 0)
            throw new ArgumentException($"Clip '{name}' needs at least one frame and a whole number of frames ({sampleCount} samples for {channels} channels).");
        this.name = name;
        this.channels = channels;
        this.frequency = frequency;
        this.int16Samples = int16Samples;
        this.floatSamples = floatSamples;
        samples = sampleCount / channels;
    }

    /// <summary>The clip's name, as the recorder reports it and logs show it.</summary>
    public string name { get; }

    /// <summary>1 for mono, 2 for interleaved stereo (left first).</summary>
    public int channels { get; }

    /// <summary>Sample rate in frames per second.</summary>
    public int frequency { get; }

    /// <summary>Length in frames (one frame holds a sample per channel).</summary>
    public int samples { get; }

    /// <summary>Length in seconds at pitch 1.</summary>
    public float length => samples / (float)frequency;

    /// <summary>How the samples are stored; picks which of the two data views holds them.</summary>
    public AudioSampleFormat Format => floatSamples.Length > 0 ? AudioSampleFormat.Float32 : AudioSampleFormat.Int16;

    /// <summary>The interleaved samples of a 16-bit clip; empty for a float clip.</summary>
    public ReadOnlySpan<short> Int16Data => int16Samples;

    /// <summary>The interleaved samples of a float clip; empty for a 16-bit clip.</summary>
    public ReadOnlySpan<float> FloatData => floatSamples;

    /// <summary>Makes a 16-bit clip from a copy of <paramref name="data"/> (interleaved when stereo).</summary>
    /// <exception cref="ArgumentException">No frames, a partial frame, a channel count other than 1 or 2, or a sample rate that is not positive.</exception>
    public static AudioClip Create(string name, ReadOnlySpan<short> data, int channels, int frequency) =>
        new(name, channels, frequency, data.ToArray(), Array.Empty<float>(), data.Length);

    /// <summary>Makes a float clip from a copy of <paramref name="data"/> (interleaved when stereo).</summary>
    /// <exception cref="ArgumentException">No frames, a partial frame, a channel count other than 1 or 2, or a sample rate that is not positive.</exception>
    public static AudioClip Create(string name, ReadOnlySpan<float> data, int channels, int frequency) =>
        new(name, channels, frequency, Array.Empty<short>(), data.ToArray(), data.Length);

    /// <inheritdoc/>
    public override string ToString() => name;
}
