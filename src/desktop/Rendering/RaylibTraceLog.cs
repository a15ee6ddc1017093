using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Nightbreach.Core.Logging;
using Raylib_cs;

namespace Nightbreach.Desktop.Rendering;

/// <summary>
/// Routes raylib's own messages into the game's log: warnings and errors as warnings, the rest dropped.
/// While <see cref="Capture"/> runs, messages are collected instead, so a shader compiler's complaint can
/// be reported once, in one line, by whoever asked for the shader.
/// </summary>
/// <remarks>raylib's log is process-wide, and so is this: the desktop opens one window per process.</remarks>
internal static unsafe class RaylibTraceLog
{
    static GameLog? target;
    static StringBuilder? capture;

    /// <summary>Sends raylib's messages to <paramref name="log"/> from now on.</summary>
    public static void Install(GameLog log)
    {
        target = log;
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    /// <summary>Runs <paramref name="action"/> and returns the warnings and errors raylib logged meanwhile.</summary>
    public static string Capture(Action action)
    {
        var previous = capture;
        capture = new StringBuilder();
        try
        {
            action();
            return capture.ToString().Trim();
        }
        finally
        {
            capture = previous;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        if (level < (int)TraceLogLevel.Warning) return;
        var message = Logging.GetLogMessage((nint)text, (nint)args);
        if (capture is not null) capture.AppendLine(message);
        else target?.LogWarning($"raylib: {message}");
    }
}
