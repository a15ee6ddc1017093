using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Nightbreach.Desktop.Tests.UI;

/// <summary>The game's executable running a demo scene (or the game) in a window; its standard output and error are collected line by line.</summary>
internal sealed class DemoProcess : IDisposable
{
    readonly Process process;
    readonly BlockingCollection<string> lines = new();
    readonly List<string> seen = new();

    public DemoProcess(string demo, string profileDirectory)
        : this(["--demo", demo, "--windowed", "1024x640", "--profile", profileDirectory])
    {
    }

    /// <summary>The game run with <paramref name="arguments"/> as its whole command line.</summary>
    public DemoProcess(IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Nightbreach.dll"));
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) lines.Add(e.Data); };
        // The game's log (its timings among it) goes to standard error.
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lines.Add(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Id => process.Id;

    /// <summary>The output lines read so far by <see cref="WaitForLine"/>.</summary>
    public IReadOnlyList<string> Seen => seen;

    /// <summary>The first output line matching <paramref name="pattern"/>, waiting up to <paramref name="timeout"/>.</summary>
    public Match WaitForLine(string pattern, TimeSpan timeout)
    {
        var regex = new Regex(pattern);
        foreach (var line in seen)
            if (regex.Match(line) is { Success: true } old) return old;
        var deadline = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < deadline)
        {
            if (!lines.TryTake(out var line, TimeSpan.FromMilliseconds(100)))
            {
                if (process.HasExited) break;
                continue;
            }
            seen.Add(line);
            if (regex.Match(line) is { Success: true } match) return match;
        }
        throw new TimeoutException($"No output line matched '{pattern}'. Output so far:\n{string.Join('\n', seen)}");
    }

    /// <summary>How many output lines match <paramref name="pattern"/> once <paramref name="count"/> of them have come, or when <paramref name="timeout"/> is up.</summary>
    public int WaitForLines(string pattern, int count, TimeSpan timeout)
    {
        var regex = new Regex(pattern);
        var deadline = DateTime.UtcNow + timeout;
        var found = seen.Count(line => regex.IsMatch(line));
        while (found < count && DateTime.UtcNow < deadline)
        {
            if (!lines.TryTake(out var line, TimeSpan.FromMilliseconds(100)))
            {
                if (process.HasExited) break;
                continue;
            }
            seen.Add(line);
            if (regex.IsMatch(line)) found++;
        }
        return found;
    }

    /// <summary>The id of the window this process opened, waiting up to <paramref name="timeout"/>.</summary>
    public string WaitForWindow(TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < deadline)
        {
            var (code, output) = Xdotool.Run("search", "--onlyvisible", "--pid", Id.ToString());
            if (code == 0 && output.Length > 0) return output.Split('\n')[0];
            Thread.Sleep(100);
        }
        throw new TimeoutException("The demo's window did not appear.");
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit(5000);
        }
        process.Dispose();
    }
}
