using System.Diagnostics;
using System.Runtime;

namespace Nightbreach.Bench;

/// <summary>Shared timing and allocation measurement: warm up, then take the median of many samples.</summary>
static class Measure
{
    /// <summary>Median microseconds of one call of <paramref name="step"/> and the bytes it allocates per call.</summary>
    public static (double MedianMicroseconds, double BytesPerCall) Run(Action step, int warmup, int samples)
    {
        WarmUp(step, warmup);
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

    // The JIT swaps in optimised code in bursts over the first seconds, and the physics step ran three to five
    // times slower until it had; a second without compiling is ten times its tier-up delay on a multi-core machine.
    static readonly TimeSpan JitQuiet = TimeSpan.FromSeconds(1);
    static readonly TimeSpan WarmUpLimit = TimeSpan.FromSeconds(20);

    /// <summary>Calls <paramref name="step"/> at least <paramref name="minimum"/> times and until the JIT has compiled nothing for a while.</summary>
    public static void WarmUp(Action step, int minimum)
    {
        var total = Stopwatch.StartNew();
        var quiet = Stopwatch.StartNew();
        var compiled = JitInfo.GetCompiledMethodCount();
        for (var i = 0; (i < minimum || quiet.Elapsed < JitQuiet) && total.Elapsed < WarmUpLimit; i++)
        {
            step();
            var now = JitInfo.GetCompiledMethodCount();
            if (now == compiled) continue;
            compiled = now;
            quiet.Restart();
        }
    }

    /// <summary>Prints one figure as "name: value unit (target …)".</summary>
    public static void Print(string name, double value, string unit, string? target = null, string format = "0.###") =>
        Console.WriteLine(target is null ? $"{name}: {value.ToString(format)} {unit}" : $"{name}: {value.ToString(format)} {unit} (target {target})");
}
