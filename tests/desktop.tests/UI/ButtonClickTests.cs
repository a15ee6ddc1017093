using System.Globalization;

namespace Nightbreach.Desktop.Tests.UI;

// Window tests share the display's one pointer and keyboard focus, so they never run side by side.
[Collection("Window")]
public sealed class ButtonClickTests : IDisposable
{
    readonly string profile = Directory.CreateTempSubdirectory("nightbreach-ui-").FullName;

    [XdotoolWindowFact]
    public void Button_ClickedThroughTheWindow_CallsItsMethod()
    {
        using var demo = new DemoProcess("button", profile);
        var place = demo.WaitForLine(@"button-demo: button at (\d+) (\d+)", TimeSpan.FromSeconds(60));
        var window = demo.WaitForWindow(TimeSpan.FromSeconds(20));
        var x = int.Parse(place.Groups[1].Value, CultureInfo.InvariantCulture);
        var y = int.Parse(place.Groups[2].Value, CultureInfo.InvariantCulture);

        Xdotool.Run("windowfocus", "--sync", window);
        Xdotool.Run("mousemove", "--window", window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
        Thread.Sleep(100);
        // A press and release within one frame would be lost: hold the button across frames.
        Xdotool.Run("mousedown", "1");
        Thread.Sleep(50);
        Xdotool.Run("mouseup", "1");

        demo.WaitForLine(@"button-demo: clicked Pause 1", TimeSpan.FromSeconds(20));
    }

    public void Dispose() => Directory.Delete(profile, recursive: true);
}
