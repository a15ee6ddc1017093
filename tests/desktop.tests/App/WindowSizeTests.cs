/*
 * Asks the game for a window far larger than the display, then checks that the screenshot has the
 * display's own size, as xdotool reports it, and that a warning was logged.
 */
using System.Globalization;
using Nightbreach.Desktop.Tests.Rendering;
using Nightbreach.Desktop.Tests.UI;

namespace Nightbreach.Desktop.Tests.App;

[Collection("Window")]
public sealed class WindowSizeTests
{
    [XdotoolWindowFact]
    public void Window_AskedLargerThanTheScreen_OpensAtTheScreensSizeWithAWarning()
    {
        var (code, geometry) = Xdotool.Run("getdisplaygeometry");
        Assert.Equal(0, code);
        // "1920 1080" becomes [1920, 1080], width first.
        var screen = geometry.Split(' ').Select(part => int.Parse(part, CultureInfo.InvariantCulture)).ToArray();
        var file = Path.Combine(Path.GetTempPath(), $"nightbreach-huge-{Guid.NewGuid():N}.png");
        try
        {
            var run = GameProcess.Run("--demo", "lit", "--windowed", "16384x16384", "--screenshot", file, "--frames", "2");

            // Checked before the file is read, so a failed start shows the game's own errors.
            Assert.True(run.ExitCode == 0, run.Errors);
            var image = PngImage.Read(file);
            Assert.Equal((screen[0], screen[1]), (image.Width, image.Height));
            Assert.Contains("does not fit", run.Errors);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
