using System.Diagnostics;
using System.Text;

namespace Nightbreach.Desktop.Tests.Rendering;

/// <summary>Runs the game's executable to its end, with its own throwaway profile, and keeps what it printed.</summary>
internal static class GameProcess
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    public sealed record Result(int ExitCode, string Output, string Errors);

    public static Result Run(params string[] arguments)
    {
        var profile = Directory.CreateTempSubdirectory("nightbreach-test-");
        try
        {
            return Run(profile.FullName, arguments);
        }
        finally
        {
            profile.Delete(recursive: true);
        }
    }

    /// <summary>Runs the game over the profile in <paramref name="profileDirectory"/>, with <paramref name="environment"/> set (a null value unsets the variable).</summary>
    public static Result Run(string profileDirectory, IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null) =>
        RunWhile(profileDirectory, arguments, environment, _ => { });

    /// <summary>As <see cref="Run(string, IEnumerable{string}, IReadOnlyDictionary{string, string?}?)"/>, calling <paramref name="during"/> with the process id once it has started.</summary>
    public static Result RunWhile(string profileDirectory, IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment, Action<int> during)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Nightbreach.dll"));
        foreach (var argument in arguments.Concat(["--profile", profileDirectory])) start.ArgumentList.Add(argument);
        var output = new StringBuilder();
        var errors = new StringBuilder();
        using var process = Process.Start(start)!;
        process.OutputDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { lock (errors) errors.AppendLine(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        bool exited;
        try
        {
            during(process.Id);
        }
        finally
        {
            exited = process.WaitForExit(Timeout);
            if (!exited) process.Kill(entireProcessTree: true);
        }
        if (!exited) throw new TimeoutException($"The game did not exit within {Timeout.TotalSeconds} s.");
        process.WaitForExit();
        lock (output) lock (errors) return new Result(process.ExitCode, output.ToString(), errors.ToString());
    }

    /// <summary>Runs demo <paramref name="demo"/> in a 640 × 360 window for a few frames and reads the last one back.</summary>
    public static (Result Run, PngImage Image) Screenshot(string demo)
    {
        var file = Path.Combine(Path.GetTempPath(), $"nightbreach-{demo}-{Guid.NewGuid():N}.png");
        try
        {
            var run = Run("--demo", demo, "--windowed", $"{DemoShots.Width}x{DemoShots.Height}", "--screenshot", file, "--frames", "8");
            Assert.True(run.ExitCode == 0, $"The game exited with {run.ExitCode}: {run.Errors}");
            return (run, PngImage.Read(file));
        }
        finally
        {
            File.Delete(file);
        }
    }
}
