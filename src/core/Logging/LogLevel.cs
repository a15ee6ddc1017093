namespace Nightbreach.Core.Logging;

/// <summary>How serious a log message is.</summary>
public enum LogLevel
{
    /// <summary>Ordinary progress and diagnostics.</summary>
    Info,

    /// <summary>Something went wrong but the game carries on as intended.</summary>
    Warning,

    /// <summary>Something failed and the game is working around it.</summary>
    Error,
}
