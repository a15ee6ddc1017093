namespace Nightbreach.Core.Logging;

/// <summary>
/// Writes each message as a line to standard error: info messages bare, others after
/// "[warning] " or "[error] ".
/// </summary>
public sealed class StandardErrorSink : ILogSink
{
    private readonly TextWriter? writer;

    /// <summary>Creates a sink that writes to <see cref="Console.Error"/>, whatever it is at the time of each message.</summary>
    public StandardErrorSink()
    {
    }

    /// <summary>Creates a sink that writes its lines to <paramref name="writer"/> instead.</summary>
    /// <param name="writer">The destination.</param>
    public StandardErrorSink(TextWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        this.writer = writer;
    }

    /// <inheritdoc />
    public void Write(LogLevel level, string message)
    {
        var line = level == LogLevel.Info ? message : $"[{LogLevelNames.Of(level)}] {message}";
        (writer ?? Console.Error).WriteLine(line);
    }
}
