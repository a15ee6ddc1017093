using System.Diagnostics;
using System.Text;

namespace Nightbreach.Desktop.Tests.Audio;

/// <summary>The game's executable run to its end with extra environment variables; its standard error is kept.</summary>
internal static class GameRun
{
    /// <summary>Runs the game with <paramref name="arguments"/> and waits up to <paramref name="timeout"/> for it to exit.</summary>
    /// <returns>The exit code and everything written to standard error.</returns>
    public static (int ExitCode, string Errors) Run(IEnumerable<string> arguments, IReadOnlyDictionary<string, string> environment, TimeSpan timeout)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Nightbreach.dll"));
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        foreach (var (name, value) in environment) start.Environment[name] = value;
        var errors = new StringBuilder();
        using var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, e) => { lock (errors) errors.AppendLine(e.Data); };
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"The game did not exit within {timeout.TotalSeconds} s. Errors:\n{errors}");
        }
        process.WaitForExit();
        lock (errors) return (process.ExitCode, errors.ToString());
    }
}
