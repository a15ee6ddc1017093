namespace Nightbreach.Core.Logging;

/// <summary>A destination for log messages, such as standard error, a file or memory.</summary>
public interface ILogSink
{
    /// <summary>Records one message.</summary>
    /// <param name="level">How serious the message is.</param>
    /// <param name="message">The message exactly as the game logged it.</param>
    void Write(LogLevel level, string message);
}
