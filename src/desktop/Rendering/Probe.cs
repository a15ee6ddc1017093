/*
 * Sums milliseconds per label over calls to Time; Report divides each sum by Frames, which callers
 * advance.
 */
using System.Diagnostics;
namespace Nightbreach.Desktop.Rendering;
public static class Probe
{
    static readonly Dictionary<string, double> totals = new();
    public static int Frames;
    /// <summary>
    /// Flushing the batch and waiting in glFinish on both sides keeps earlier queued work out and
    /// the action's own GPU work in.
    /// </summary>
    public static void Time(string label, Action a) { Raylib_cs.Rlgl.DrawRenderBatchActive(); glFinish(); var t = Stopwatch.GetTimestamp(); a(); Raylib_cs.Rlgl.DrawRenderBatchActive(); glFinish(); totals[label] = totals.GetValueOrDefault(label) + Stopwatch.GetElapsedTime(t).TotalMilliseconds; }
    [System.Runtime.InteropServices.DllImport("libGL.so.1")] static extern void glFinish();
    /// <summary>
    /// With Frames at 0 the divisor is 1, so plain totals print.
    /// </summary>
    public static string Report() => $"frames={Frames} " + string.Join(", ", totals.Select(kv => $"{kv.Key}={kv.Value / Math.Max(Frames,1):0.00}"));
}
