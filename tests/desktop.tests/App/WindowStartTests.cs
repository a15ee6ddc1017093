/*
 * Starts the real game through GameProcess and judges it by its exit code, its standard error and,
 * in one test, its screenshot. The cases are a window larger than the screen, a screenshot path
 * that cannot be created and a sound server that cannot be reached. Each test works with a
 * uniquely named temporary file or folder and removes it in a finally block, even when an
 * assertion fails.
 */
using System.Globalization;
using Nightbreach.Desktop.Tests.Rendering;
using Nightbreach.Desktop.Tests.UI;

namespace Nightbreach.Desktop.Tests.App;

[Collection("Window")]
public sealed class WindowStartTests
{
    [XdotoolWindowFact]
    public void Window_AskedLargerThanTheScreen_OpensAtTheScreensSizeWithAWarning()
    {
        var (code, geometry) = Xdotool.Run("getdisplaygeometry");
        Assert.Equal(0, code);
        var screen = geometry.Split(' ').Select(part => int.Parse(part, CultureInfo.InvariantCulture)).ToArray();
        var file = Path.Combine(Path.GetTempPath(), $"nightbreach-huge-{Guid.NewGuid():N}.png");
        try
        {
            var run = GameProcess.Run("--demo", "lit", "--windowed", "16384x16384", "--screenshot", file, "--frames", "2");

            Assert.True(run.ExitCode == 0, run.Errors);
            var image = PngImage.Read(file);
            Assert.Equal((screen[0], screen[1]), (image.Width, image.Height));
            Assert.Contains("does not fit", run.Errors);
        }
        finally
        {
            // Deleting a file that was never written does not throw, so an earlier failure still
            // reaches the test report.
            File.Delete(file);
        }
    }

    [WindowFact]
    public void Screenshot_IntoAFolderUnderAFile_FailsWithOneErrorAndCodeOne()
    {
        var blocker = Path.Combine(Path.GetTempPath(), $"nightbreach-blocker-{Guid.NewGuid():N}");
        // A regular file stands where the path needs a folder, so "shots" cannot be created under
        // it, whatever rights the user has.
        File.WriteAllText(blocker, "");
        try
        {
            var run = GameProcess.Run("--demo", "lit", "--windowed", "320x200", "--screenshot", Path.Combine(blocker, "shots", "x.png"));

            Assert.Equal(Program.Failure, run.ExitCode);
            Assert.Single(run.Errors.Split('\n'), line => line.Contains("Could not save the screenshot"));
            // .NET stack trace lines start this way, so the failure has to appear as a plain
            // message without a trace.
            Assert.DoesNotContain("   at ", run.Errors);
        }
        finally
        {
            File.Delete(blocker);
        }
    }

    [WindowFact]
    public void Start_WithoutASoundServer_PrintsOnlyTheGamesOwnWarning()
    {
        var profile = Directory.CreateTempSubdirectory("nightbreach-test-");
        try
        {
            // No sound server to be found sends the sound library on to ALSA, which on a machine without a card complains at length.
            var run = GameProcess.Run(profile.FullName, ["--demo", "lit", "--windowed", "320x200", "--frames", "2"], new Dictionary<string, string?> { ["PULSE_SERVER"] = "unix:/nonexistent/pulse" });

            Assert.True(run.ExitCode == 0, run.Errors);
            Assert.DoesNotContain("ALSA lib", run.Errors);
            // Besides the seed of the run, the one line is the game's own warning.
            var lines = run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(line => !line.StartsWith("Random seed", StringComparison.Ordinal));
            // This is an upper bound: a run that prints nothing but its seed passes too.
            Assert.True(lines.Count() <= 1, run.Errors);
        }
        finally
        {
            profile.Delete(recursive: true);
        }
    }
}
