namespace Nightbreach.Core.Logging;

/// <summary>
/// A host's log. Components reach it as <c>Debug</c>, so game code reads <c>Debug.Log("…")</c>.
/// Every message goes word for word to every sink, in the order the sinks were added.
/// </summary>
public sealed class GameLog
{
    private readonly List<ILogSink> sinks = [];

    /// <summary>Sends all later messages to <paramref name="sink"/> as well.</summary>
    /// <param name="sink">The sink.</param>
    public void AddSink(ILogSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        sinks.Add(sink);
    }

    /// <summary>Logs an ordinary message.</summary>
    /// <param name="message">The message.</param>
    public void Log(string message) => Write(LogLevel.Info, message);

    /// <summary>Logs a warning.</summary>
    /// <param name="message">The message.</param>
    public void LogWarning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Logs an error.</summary>
    /// <param name="message">The message.</param>
    public void LogError(string message) => Write(LogLevel.Error, message);

    private void Write(LogLevel level, string message)
    {
        foreach (var sink in sinks)
        {
            sink.Write(level, message);
        }
    }
}
