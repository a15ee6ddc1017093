using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Nightbreach.Bench;

/// <summary>
/// How long a player waits, as the game measures it itself: "menu-start" from the process's start to
/// the menu's first frame, and "mission-load" from the menu's Play to the mission's first frame. Runs
/// the executable in a 1280 × 720 window a few times on a fresh profile, presses Play with xdotool, and
/// prints the medians. Starts Xvfb when no display is set.
/// </summary>
static class MenuBench
{
    const int Runs = 5;
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);
    static readonly Regex MenuStart = new(@"menu-start: (\d+) ms");
    static readonly Regex MissionLoad = new(@"mission-load: (\d+) ms");

    public static void Run()
    {
        using var display = VirtualDisplay.Ensure(1280, 720);
        var menu = new List<double>();
        var mission = new List<double>();
        for (var run = 0; run < Runs; run++)
        {
            var (menuStart, missionLoad) = Once();
            menu.Add(menuStart);
            mission.Add(missionLoad);
        }
        Measure.Print("menu-start", Median(menu), "ms", "< 1500", "0");
        Measure.Print("mission-load", Median(mission), "ms", "< 300", "0");
    }

    static (double MenuStart, double MissionLoad) Once()
    {
        var profile = Directory.CreateTempSubdirectory("nightbreach-bench-menu-");
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in new[] { Path.Combine(AppContext.BaseDirectory, "Nightbreach.dll"), "--windowed", "1280x720", "--seed", "1", "--profile", profile.FullName })
            start.ArgumentList.Add(argument);
        var lines = new BlockingCollection<string>();
        using var game = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        game.OutputDataReceived += (_, e) => { if (e.Data is not null) lines.Add(e.Data); };
        game.ErrorDataReceived += (_, e) => { if (e.Data is not null) lines.Add(e.Data); };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            var menuStart = Wait(lines, MenuStart);
            // Play is the menu's first control: the first Return shows the focus on it, the second presses it.
            var window = Xdotool("search", "--onlyvisible", "--pid", game.Id.ToString(CultureInfo.InvariantCulture)).Split('\n')[0];
            Xdotool("windowfocus", "--sync", window);
            Thread.Sleep(500);
            Tap("Return");
            Tap("Return");
            return (menuStart, Wait(lines, MissionLoad));
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            game.WaitForExit();
            profile.Delete(recursive: true);
        }
    }

    static double Wait(BlockingCollection<string> lines, Regex figure)
    {
        var deadline = Stopwatch.StartNew();
        while (deadline.Elapsed < Timeout)
        {
            if (!lines.TryTake(out var line, TimeSpan.FromMilliseconds(200))) continue;
            if (figure.Match(line) is { Success: true } match) return double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
        }
        throw new TimeoutException($"The game printed no line matching '{figure}'.");
    }

    static void Tap(string key)
    {
        Xdotool("keydown", key);
        Thread.Sleep(70);
        Xdotool("keyup", key);
        Thread.Sleep(250);
    }

    static string Xdotool(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start; install it (apt-get install xdotool).");
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output.Trim();
    }

    static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
