using System.Diagnostics;

namespace Nightbreach.Bench;

/// <summary>Shared timing and allocation measurement: warm up, then take the median of many samples.</summary>
static class Measure
{
    /// <summary>Median microseconds of one call of <paramref name="step"/> and the bytes it allocates per call.</summary>
    public static (double MedianMicroseconds, double BytesPerCall) Run(Action step, int warmup, int samples)
    {
        for (var i = 0; i < warmup; i++) step();
        var times = new double[samples];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < samples; i++)
        {
            var start = Stopwatch.GetTimestamp();
            step();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        return (times[samples / 2], (double)bytes / samples);
    }

    /// <summary>Prints one figure as "name: value unit (target …)".</summary>
    public static void Print(string name, double value, string unit, string? target = null, string format = "0.###") =>
        Console.WriteLine(target is null ? $"{name}: {value.ToString(format)} {unit}" : $"{name}: {value.ToString(format)} {unit} (target {target})");
}
