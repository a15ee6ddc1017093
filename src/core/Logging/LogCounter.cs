namespace Nightbreach.Core.Logging;

/// <summary>Counts the messages of each level without keeping them, for soak runs that log for hours.</summary>
public sealed class LogCounter : ILogSink
{
    /// <summary>Warnings so far.</summary>
    public long Warnings { get; private set; }

    /// <summary>Errors so far.</summary>
    public long Errors { get; private set; }

    /// <inheritdoc />
    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Warning) Warnings++;
        else if (level == LogLevel.Error) Errors++;
    }
}
