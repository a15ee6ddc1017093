namespace Nightbreach.Core.Logging;

/// <summary>The lower-case level names the text sinks print.</summary>
internal static class LogLevelNames
{
    public static string Of(LogLevel level) => level switch
    {
        LogLevel.Warning => "warning",
        LogLevel.Error => "error",
        _ => "info",
    };
}
