using System.Globalization;

namespace Nightbreach.Core.Logging;

/// <summary>
/// Appends each message to a log file as "timestamp [level] message", with the timestamp in UTC
/// ISO 8601 form. The file and its directory are created when missing. Lines are flushed as they
/// are written, so a crash leaves the log complete up to the crash. Logging must never take the game
/// down: if the file cannot be opened or written, the sink reports that once on standard error and
/// drops every later message. Nor may it fill the disk: a log that outgrew its limit is moved to
/// "(name).old" when opened, and a run that writes more than the limit stops with a note.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>The most one run writes, and the size past which an old log is moved aside.</summary>
    public const long DefaultMaxBytes = 8 << 20;

    private readonly object gate = new();
    private readonly TextWriter failureReport;
    private readonly long maxBytes;
    private long written;
    private StreamWriter? writer;

    /// <summary>Opens <paramref name="path"/> for appending, reporting any failure on standard error.</summary>
    /// <param name="path">The log file.</param>
    public FileLogSink(string path)
        : this(path, Console.Error)
    {
    }

    /// <summary>Opens <paramref name="path"/> for appending, reporting any failure to <paramref name="failureReport"/>.</summary>
    /// <param name="path">The log file.</param>
    /// <param name="failureReport">Where the one report of a failure to open or write goes.</param>
    /// <param name="maxBytes">The most this run writes, and the size past which an old log is moved aside.</param>
    public FileLogSink(string path, TextWriter failureReport, long maxBytes = DefaultMaxBytes)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(failureReport);
        Path = System.IO.Path.GetFullPath(path);
        this.failureReport = failureReport;
        this.maxBytes = maxBytes;
        try
        {
            var directory = System.IO.Path.GetDirectoryName(Path);
            if (!string.IsNullOrEmpty(directory))
            {
                Directory.CreateDirectory(directory);
            }

            var existing = new FileInfo(Path);
            if (existing.Exists && existing.Length > maxBytes) File.Move(Path, Path + ".old", overwrite: true);

            writer = new StreamWriter(new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read))
            {
                AutoFlush = true,
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(e);
        }
    }

    /// <summary>The full path of the log file.</summary>
    public string Path { get; }

    /// <inheritdoc />
    public void Write(LogLevel level, string message)
    {
        var timestamp = DateTime.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
        lock (gate)
        {
            if (writer is null)
            {
                return;
            }

            try
            {
                var line = $"{timestamp} [{LogLevelNames.Of(level)}] {message}";
                written += line.Length + 1;
                if (written <= maxBytes)
                {
                    writer.WriteLine(line);
                    return;
                }

                writer.WriteLine($"{timestamp} [warning] This run has written {maxBytes} bytes of log; later messages go to standard error only.");
                writer.Dispose();
                writer = null;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Fail(e);
            }
        }
    }

    /// <summary>Closes the file; later messages are dropped.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            try
            {
                writer?.Dispose();
                writer = null;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Fail(e);
            }
        }
    }

    private void Fail(Exception e)
    {
        failureReport.WriteLine($"[error] log file {Path} cannot be written, file logging stops: {e.Message}");
        var broken = writer;
        writer = null;
        try
        {
            broken?.Dispose();
        }
        catch (Exception again) when (again is IOException or UnauthorizedAccessException)
        {
            // Closing flushes the same broken file and fails the same way; it has been reported.
        }
    }
}
