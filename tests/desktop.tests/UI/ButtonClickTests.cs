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

    [XdotoolWindowFact]
    public void ClicksAndKeyTaps_ShorterThanAFrame_EachCountOnce()
    {
        using var demo = new DemoProcess("button", profile);
        var place = demo.WaitForLine(@"button-demo: button at (\d+) (\d+)", TimeSpan.FromSeconds(60));
        var window = demo.WaitForWindow(TimeSpan.FromSeconds(20));
        Xdotool.Run("windowfocus", "--sync", window);
        Xdotool.Run("mousemove", "--window", window, place.Groups[1].Value, place.Groups[2].Value);
        Thread.Sleep(100);

        // xdotool sends each press and its release at once, so both land between two frames.
        for (var i = 0; i < 2; i++)
        {
            Xdotool.Run("click", "1");
            Xdotool.Run("key", "--delay", "0", "space");
            Thread.Sleep(250);
        }
        // A held key marks the end: everything the taps caused has been printed before it.
        Xdotool.Run("keydown", "Tab");
        Thread.Sleep(100);
        Xdotool.Run("keyup", "Tab");
        demo.WaitForLine("button-demo: key Tab down", TimeSpan.FromSeconds(20));

        Assert.Equal(2, demo.Seen.Count(line => line.Contains("clicked Pause 1")));
        Assert.Equal(["button-demo: key Space down 1", "button-demo: key Space down 2"], demo.Seen.Where(line => line.Contains("key Space")));
    }

    public void Dispose() => Directory.Delete(profile, recursive: true);
}
