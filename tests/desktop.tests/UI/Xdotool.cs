/*
 * Starts the xdotool program for the window tests and tells beforehand whether it can work here:
 * WhyUnavailable first looks at DISPLAY, then sends a query that changes nothing through Run, and
 * returns null only when that exits with 0.
 */
using System.Diagnostics;

namespace Nightbreach.Desktop.Tests.UI;

/// <summary>Runs xdotool with an argument list (never through a shell).</summary>
internal static class Xdotool
{
    public static string? WhyUnavailable()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return "No display: DISPLAY is not set (run under Xvfb, as .ci/run does).";
        try
        {
            var (code, _) = Run("getdisplaygeometry");
            return code == 0 ? null : $"The display {Environment.GetEnvironmentVariable("DISPLAY")} cannot be reached.";
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // A missing program surfaces as a Win32Exception from Process.Start inside Run, which
            // tells it apart from an unreachable display, where xdotool starts but exits with a
            // nonzero code.
            return "xdotool is not installed (apt-get install xdotool).";
        }
    }

    public static (int code, string output) Run(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.StandardError.ReadToEnd();
        if (!process.WaitForExit(10_000))
        {
            process.Kill();
            return (-1, output);
        }
        return (process.ExitCode, output.Trim());
    }
}
