namespace Nightbreach.Core.Logging;

/// <summary>One logged message.</summary>
/// <param name="Level">How serious the message is.</param>
/// <param name="Message">The message exactly as logged.</param>
public readonly record struct LogEntry(LogLevel Level, string Message);
