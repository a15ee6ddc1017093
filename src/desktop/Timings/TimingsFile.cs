using System.Text;
using Nightbreach.Core.Hosting;

namespace Nightbreach.Desktop.Timings;

/// <summary>
/// Writes every window frame's figures to a CSV file, one line a frame, with the same columns the
/// overlay shows. Numbers are formatted into a reused buffer, so the file costs the frame no garbage.
/// </summary>
public sealed class TimingsFile : IDisposable
{
    readonly StreamWriter writer;
    readonly char[] line = new char[512];

    /// <summary>Creates (or replaces) <paramref name="path"/> and writes the header.</summary>
    /// <exception cref="IOException">The file cannot be written.</exception>
    /// <exception cref="UnauthorizedAccessException">The file cannot be written.</exception>
    public TimingsFile(string path)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
        writer = new StreamWriter(path, append: false, new UTF8Encoding(false), bufferSize: 1 << 16);
        var header = new StringBuilder("frame,frame_ms");
        foreach (var phase in Enum.GetValues<FramePhase>()) header.Append(',').Append(ColumnName(phase));
        header.Append(",present_us,fixed_steps,alloc_bytes,draw_calls,shadow_draws,first_draws");
        writer.WriteLine(header.ToString());
    }

    /// <summary>The column of a phase: its name in lower case, in microseconds.</summary>
    public static string ColumnName(FramePhase phase) => phase.ToString().ToLowerInvariant() + "_us";

    /// <summary>Appends one frame's line.</summary>
    public void Write(WindowFrame frame)
    {
        var length = 0;
        Append(ref length, frame.Index);
        Append(ref length, frame.FrameMilliseconds, "0.###");
        for (var i = 0; i < FrameTimings.PhaseCount; i++) Append(ref length, frame.Microseconds((FramePhase)i), "0.#");
        Append(ref length, frame.PresentMicroseconds, "0.#");
        Append(ref length, frame.FixedSteps);
        Append(ref length, frame.AllocatedBytes);
        Append(ref length, frame.DrawCalls);
        Append(ref length, frame.ShadowDraws);
        Append(ref length, frame.FirstDraws);
        line[length - 1] = '\n';
        writer.Write(line, 0, length);
    }

    void Append(ref int length, long value)
    {
        value.TryFormat(line.AsSpan(length), out var written, default, System.Globalization.CultureInfo.InvariantCulture);
        length += written;
        line[length++] = ',';
    }

    void Append(ref int length, double value, string format)
    {
        value.TryFormat(line.AsSpan(length), out var written, format, System.Globalization.CultureInfo.InvariantCulture);
        length += written;
        line[length++] = ',';
    }

    /// <summary>Flushes and closes the file.</summary>
    public void Dispose() => writer.Dispose();
}
