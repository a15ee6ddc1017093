/*
 * Starts the game as a child process and checks what a shell user would see: exit code, error
 * lines and closing summary. Tests that need to look into the profile, or to control it, make a
 * temporary folder, pass it to GameProcess.Run and delete it in a finally block, so a failed
 * assertion leaves nothing behind. Error text is split without empty entries, because the final
 * newline would otherwise count as a second line.
 */
using Nightbreach.Desktop.Tests.Rendering;

namespace Nightbreach.Desktop.Tests.App;

/// <summary>The executable itself, run without a window.</summary>
public class ExecutableTests
{
    /// <summary>
    /// Covers a value that is no number, an unknown demo, an unknown option, and a gun and a class
    /// one past their last index, 12 and 9.
    /// </summary>
    [Theory]
    [InlineData("--frames", "many")]
    [InlineData("--demo", "nothing-like-this")]
    [InlineData("--bogus")]
    [InlineData("--scene", "1", "--gun", "13")]
    [InlineData("--scene", "1", "--class", "10")]
    public void Main_BadCommandLine_ExitsWithCodeTwoAndOneLineSayingWhy(params string[] arguments)
    {
        var run = GameProcess.Run(arguments);

        Assert.Equal(Program.BadOptions, run.ExitCode);
        Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void Main_Help_ListsEveryDemoAndTheRangeOfEveryMissionChoice()
    {
        var run = GameProcess.Run(["--help"]);

        Assert.Equal(0, run.ExitCode);
        // Takes the names from the demo table itself, so a newly added demo is checked without
        // touching this test. The ranges below are literals and must be changed when the shipped
        // content grows.
        foreach (var demo in Demos.DemoScenes.All.Keys) Assert.Contains(demo, run.Output);
        foreach (var range in new[] { "the map, 0 to 5", "0 to 3 (0 Easy", "the gun, 0 to 12", "the class, 0 to 9" }) Assert.Contains(range, run.Output);
    }

    [Fact]
    public void Main_Headless_RunsItsFramesAndLogsIntoTheProfile()
    {
        var profile = Directory.CreateTempSubdirectory("nightbreach-test-");
        try
        {
            var run = GameProcess.Run(profile.FullName, ["--headless", "--frames", "3"]);

            Assert.Equal(0, run.ExitCode);
            Assert.True(File.Exists(Path.Combine(profile.FullName, Desktop.App.GameProfile.LogFileName)));
        }
        finally
        {
            profile.Delete(recursive: true);
        }
    }

    [Fact]
    public void Main_ProfileUsedByAnotherCopy_ExitsWithCodeOneAndSaysSo()
    {
        var profile = Directory.CreateTempSubdirectory("nightbreach-test-");
        try
        {
            // The test process holds the lock while the child starts on the same folder, which
            // stands for a second copy of the game.
            using (Core.Prefs.ProfileLock.Acquire(profile.FullName))
            {
                var run = GameProcess.Run(profile.FullName, ["--headless", "--frames", "3"]);

                Assert.Equal(Program.Failure, run.ExitCode);
                Assert.Contains("Another copy of Nightbreach is already running", run.Errors);
                Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            }
            // Runs after the using block has released the lock, showing that the refused start did
            // not leave the profile unusable.
            Assert.Equal(0, GameProcess.Run(profile.FullName, ["--headless", "--frames", "3"]).ExitCode);
        }
        finally
        {
            profile.Delete(recursive: true);
        }
    }

    /// <summary>
    /// A null stands for a variable that is not set. The rows are a display nobody serves, Wayland
    /// without X11, and no display at all; each has its own message but the same exit code.
    /// </summary>
    [Theory]
    [InlineData(":9271", null, "Cannot open the X display ':9271'")]
    [InlineData(null, "wayland-0", "draws through X11")]
    [InlineData(null, null, "DISPLAY is not set")]
    public void Main_NoUsableDisplay_ExitsWithCodeOneAndOneLineSayingWhy(string? display, string? wayland, string expected)
    {
        // An X server for display :9271 would listen on this socket. If it existed, the first row
        // could connect and the test would fail for a misleading reason, so this stops early with
        // a clear one.
        Assert.False(File.Exists("/tmp/.X11-unix/X9271"), "The test's stale display number is in use here.");
        var profile = Directory.CreateTempSubdirectory("nightbreach-test-");
        try
        {
            // Leaves out --headless on purpose, since only a windowed start has to open a display.
            var run = GameProcess.Run(profile.FullName, ["--frames", "2"], new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland });

            Assert.Equal(Program.Failure, run.ExitCode);
            Assert.Contains(expected, Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        }
        finally
        {
            profile.Delete(recursive: true);
        }
    }

    [Fact]
    public void Main_HeadlessMonkey_PlaysItsTimeAndEndsWithTheSummaryLine()
    {
        var run = GameProcess.Run("--headless", "--monkey", "40", "--seed", "3");

        Assert.True(run.ExitCode == 0, run.Output + run.Errors);
        // The 40 is in seconds and comes out as 2400 frames, 60 to the second. The number of
        // missions and the memory peak may vary, but errors and hook faults must be 0.
        Assert.Matches(@"monkey: frames 2400, missions played \d+, errors 0, hook faults 0, peak memory \d+ MB", run.Output);
    }

    [Fact]
    public void Main_HeadlessBot_PlaysTheMissionThroughItsFramesAndEndsWithTheResultLine()
    {
        var run = GameProcess.Run("--headless", "--bot", "--map", "1", "--difficulty", "1", "--frames", "600", "--seed", "3");

        Assert.True(run.ExitCode == 0, run.Output + run.Errors);
        // Accepts a win, a loss or a stop, because the test is about reaching the result line
        // within 600 frames and not about how well the bot plays.
        Assert.Matches(@"bot: (won|lost|stopped) \([^)]+\) in \d+\.\d s, shots \d+, hits \d+", run.Output);
    }
}
