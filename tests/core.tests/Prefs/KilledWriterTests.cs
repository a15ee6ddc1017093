/*
 * Starts a separate writer process on a temporary preference directory, kills it while it works,
 * and checks what a new store then reads. RunRounds repeats this with varied delays: prepare fills
 * the directory, RunAndKill returns the last round the writer reported, and check inspects what is
 * left. The writer's printed round numbers are how the test learns its progress.
 */
using System.Diagnostics;
using System.Globalization;
using Nightbreach.Core.Logging;
using Nightbreach.Core.Prefs;

namespace Nightbreach.Core.Tests.Prefs;

/// <summary>A writer process killed (SIGKILL) at random moments of its saves and of its repairs never loses the last good state.</summary>
public sealed class KilledWriterTests
{
    private const int Rounds = 24;

    [Fact]
    public void Kill_DuringSaves_LeavesTheLastFinishedSaveOrTheOneInFlight()
    {
        RunRounds(seed: 11, WriterProcess.Write, prepare: _ => { }, check: (directory, lastFinished) =>
        {
            var money = new FilePreferenceStore(directory, new GameLog()).GetInt("Money");
            // The kill can fall after a save reached the disk but before its number was printed,
            // so after a reported 7 both 7 and 8 are right. A lower value would be a lost save.
            Assert.True(money == lastFinished || money == lastFinished + 1, $"Read {money} after the save of {lastFinished} had finished.");
        });
    }

    [Fact]
    public void Kill_DuringRepairs_LeavesTheBackupsStateInPlace()
    {
        RunRounds(seed: 12, WriterProcess.Repair, prepare: directory =>
        {
            var store = new FilePreferenceStore(directory, new GameLog());
            store.SetInt("Money", 5);
            // The second save moves 5 into the backup, which is the value a repair has to bring
            // back.
            store.SetInt("Money", 6);
        }, check: (directory, _) =>
        {
            var log = new GameLog();
            Assert.Equal(5, new FilePreferenceStore(directory, log).GetInt("Money"));
            // The first open may itself finish a repair that the kill cut short; opening again
            // shows that the state it left holds.
            Assert.Equal(5, new FilePreferenceStore(directory, log).GetInt("Money"));
            Assert.Equal(5, new FilePreferenceStore(directory, log).GetInt("Money"));
        });
    }

    private static void RunRounds(int seed, string mode, Action<string> prepare, Action<string, int> check)
    {
        var random = new Random(seed);
        // Drawn before the parallel loop, since one Random must not be shared between threads; the
        // seed then fixes each round's delay.
        var delays = Enumerable.Range(0, Rounds).Select(_ => random.Next(0, 40)).ToArray();
        var parallel = new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 2, 1, 6) };
        Parallel.For(0, Rounds, parallel, round =>
        {
            using var temp = new TempDirectory();
            prepare(temp.Path);
            var lastFinished = RunAndKill(mode, temp.Path, TimeSpan.FromMilliseconds(delays[round]));
            check(temp.Path, lastFinished);
        });
    }

    /// <summary>Starts the writer, kills it <paramref name="delay"/> after its first finished round, and returns the last round it reported.</summary>
    private static int RunAndKill(string mode, string directory, TimeSpan delay)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(typeof(WriterProcess).Assembly.Location);
        start.ArgumentList.Add(mode);
        start.ArgumentList.Add(directory);
        using var process = Process.Start(start)!;
        // Redirected error output has to be drained, or a full pipe would block the writer.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        // Waiting for the first number keeps the process's start-up time out of the delay. Null
        // means that the output closed without a line.
        var first = process.StandardOutput.ReadLine();
        Assert.True(first is not null, $"The writer exited with {(process.HasExited ? process.ExitCode : -1)} before its first round.");
        Thread.Sleep(delay);
        process.Kill();
        process.WaitForExit();

        // Everything printed before the kill is still in the pipe; the last complete line is the last finished round.
        var last = int.Parse(first, CultureInfo.InvariantCulture);
        foreach (var line in process.StandardOutput.ReadToEnd().Split('\n'))
        {
            // Accepts digits only, so the empty piece after the last line break is skipped.
            if (int.TryParse(line, NumberStyles.None, CultureInfo.InvariantCulture, out var round))
            {
                last = round;
            }
        }

        return last;
    }
}
