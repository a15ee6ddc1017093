namespace Nightbreach.Desktop.Tests.Audio;

/// <summary>A 16-bit stereo WAV file recorded from a sound server, split into its two channels.</summary>
public sealed class CapturedSound
{
    CapturedSound(int rate, float[] left, float[] right)
    {
        Rate = rate;
        Left = left;
        Right = right;
    }

    /// <summary>Frames per second.</summary>
    public int Rate { get; }

    /// <summary>Left channel samples, full scale 1.</summary>
    public float[] Left { get; }

    /// <summary>Right channel samples, full scale 1.</summary>
    public float[] Right { get; }

    /// <summary>Reads <paramref name="path"/>; a recorder that was interrupted may leave the data size unset, so the data runs to the end of the file.</summary>
    public static CapturedSound Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 12 || BitConverter.ToUInt32(bytes, 0) != 0x46464952 || BitConverter.ToUInt32(bytes, 8) != 0x45564157)
            throw new InvalidDataException($"{path} is not a WAV file ({bytes.Length} bytes).");
        int channels = 0, rate = 0, bits = 0, at = 12;
        while (at + 8 <= bytes.Length)
        {
            var id = System.Text.Encoding.ASCII.GetString(bytes, at, 4);
            var size = BitConverter.ToUInt32(bytes, at + 4);
            if (id == "fmt ")
            {
                channels = BitConverter.ToUInt16(bytes, at + 10);
                rate = BitConverter.ToInt32(bytes, at + 12);
                bits = BitConverter.ToUInt16(bytes, at + 22);
            }
            else if (id == "data")
            {
                if (channels != 2 || bits != 16) throw new InvalidDataException($"{path} holds {channels} channels of {bits} bits; expected 16-bit stereo.");
                var frames = (bytes.Length - at - 8) / 4;
                var left = new float[frames];
                var right = new float[frames];
                for (var i = 0; i < frames; i++)
                {
                    left[i] = BitConverter.ToInt16(bytes, at + 8 + 4 * i) / 32768f;
                    right[i] = BitConverter.ToInt16(bytes, at + 10 + 4 * i) / 32768f;
                }
                return new CapturedSound(rate, left, right);
            }
            at += 8 + (int)size + (int)(size & 1);
        }
        throw new InvalidDataException($"{path} has no sample data ({bytes.Length} bytes).");
    }

    /// <summary>The capture cut into stretches of <paramref name="seconds"/>, each measured against a tone of <paramref name="hertz"/>.</summary>
    public List<SoundBlock> Blocks(float seconds, float hertz)
    {
        var size = Math.Max(1, (int)(seconds * Rate));
        var blocks = new List<SoundBlock>();
        var mono = new float[size];
        for (var start = 0; start + size <= Left.Length; start += size)
        {
            double left = 0, right = 0, energy = 0;
            for (var i = 0; i < size; i++)
            {
                var l = Left[start + i];
                var r = Right[start + i];
                left += l * l;
                right += r * r;
                mono[i] = (l + r) / 2f;
                energy += mono[i] * mono[i];
            }
            // Goertzel: the power of one frequency bin; a pure tone puts (N/2)·energy there.
            var share = energy > 0 ? 2 * Goertzel(mono, hertz) / (size * energy) : 0;
            blocks.Add(new SoundBlock(start / (float)Rate, (float)Math.Sqrt(left / size), (float)Math.Sqrt(right / size), (float)share));
        }
        return blocks;
    }

    /// <summary>
    /// The dropouts of a sound that should run on unbroken between <paramref name="fromSeconds"/> and
    /// <paramref name="toSeconds"/>: start times of the runs of 2 ms windows whose peak falls below half the usual peak there.
    /// </summary>
    public List<float> Dropouts(float fromSeconds, float toSeconds)
    {
        var size = Rate / 500;
        var peaks = new List<(float Start, float Peak)>();
        for (var start = (int)(fromSeconds * Rate); start + size <= Math.Min(Left.Length, (int)(toSeconds * Rate)); start += size)
        {
            var peak = 0f;
            for (var i = start; i < start + size; i++) peak = MathF.Max(peak, MathF.Max(MathF.Abs(Left[i]), MathF.Abs(Right[i])));
            peaks.Add((start / (float)Rate, peak));
        }
        if (peaks.Count == 0) return [];
        var usual = peaks.Select(p => p.Peak).Order().ElementAt(peaks.Count / 2);
        var starts = new List<float>();
        for (var i = 0; i < peaks.Count; i++)
            if (peaks[i].Peak < usual / 2 && (i == 0 || peaks[i - 1].Peak >= usual / 2)) starts.Add(peaks[i].Start);
        return starts;
    }

    double Goertzel(float[] samples, float hertz)
    {
        var coefficient = 2 * Math.Cos(2 * Math.PI * hertz / Rate);
        double previous = 0, beforePrevious = 0;
        foreach (var sample in samples)
        {
            var current = sample + coefficient * previous - beforePrevious;
            beforePrevious = previous;
            previous = current;
        }
        return previous * previous + beforePrevious * beforePrevious - coefficient * previous * beforePrevious;
    }
}
