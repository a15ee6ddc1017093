using System.Diagnostics;

namespace Nightbreach.Core.Hosting;

/// <summary>How long each phase of the last frame took and what it allocated, for the timings overlay, the timings file and the benchmarks.</summary>
public sealed class FrameTimings
{
    /// <summary>The number of phases.</summary>
    public static readonly int PhaseCount = Enum.GetValues<FramePhase>().Length;

    readonly long[] ticks = new long[PhaseCount];

    /// <summary>Microseconds the phase took in the last frame (the fixed-step phases summed over its steps).</summary>
    public double Microseconds(FramePhase phase) => ticks[(int)phase] * 1_000_000.0 / Stopwatch.Frequency;

    /// <summary>Microseconds the whole last frame took.</summary>
    public double TotalMicroseconds
    {
        get
        {
            long total = 0;
            foreach (var t in ticks) total += t;
            return total * 1_000_000.0 / Stopwatch.Frequency;
        }
    }

    /// <summary>Fixed steps run in the last frame.</summary>
    public int FixedSteps { get; internal set; }

    /// <summary>Bytes the game thread allocated during the last frame.</summary>
    public long AllocatedBytes { get; internal set; }

    internal void Clear() => Array.Clear(ticks);

    internal void Record(FramePhase phase, long startTimestamp) => ticks[(int)phase] = Stopwatch.GetTimestamp() - startTimestamp;

    /// <summary>Adds the time since <paramref name="startTimestamp"/> to the phase and returns now, for phases run many times a frame.</summary>
    internal long Add(FramePhase phase, long startTimestamp)
    {
        var now = Stopwatch.GetTimestamp();
        ticks[(int)phase] += now - startTimestamp;
        return now;
    }
}
