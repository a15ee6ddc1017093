using System.Globalization;

namespace Nightbreach.Desktop.Tests.UI;

/// <summary>
/// The key screen through the real window: in a mission, Escape opens the pause panel, its settings lead to
/// the key screen, Fire is moved to F, and back in the mission F fires while the left button no longer does.
/// Shots show in the HUD's rounds readout, whose white digits are the only near-white pixels of its corner.
/// </summary>
[Collection("Window")]
public sealed class RebindingWindowTests : IDisposable
{
    const int Width = 1280;
    const int Height = 720;

    // The interface is laid out on a 1920 × 1080 canvas, which a 1280 × 720 window shows at two thirds.
    const float Scale = Width / 1920f;

    readonly string profile = Directory.CreateTempSubdirectory("nightbreach-keys-").FullName;

    [XdotoolWindowFact]
    public void FireRebound_ThroughTheKeyScreen_FiresOnTheNewKeyOnly()
    {
        using var game = new DemoProcess(["--scene", "1", "--map", "0", "--gun", "0", "--difficulty", "0", "--seed", "3",
            "--windowed", $"{Width}x{Height}", "--profile", profile]);
        var window = game.WaitForWindow(TimeSpan.FromSeconds(60));
        Xdotool.Run("windowfocus", "--sync", window);
        var full = WaitForRounds(window, TimeSpan.FromSeconds(90));

        Tap("Escape");
        Click(window, 960f, 544f);        // the pause panel's Settings
        Click(window, 960f, 882f);        // the Controls tab
        Click(window, 1010f, 359f);       // Change keys…
        Click(window, 1110f, 712f);       // Fire's first key
        Tap("f");
        for (var i = 0; i < 3; i++) Tap("Escape");
        Thread.Sleep(500);

        Assert.Contains("\"Key.Fire\": \"F\"", File.ReadAllText(Path.Combine(profile, "prefs.json")));
        Assert.Equal(full, Rounds(window));
        Hold(() => Xdotool.Run("mousedown", "1"), () => Xdotool.Run("mouseup", "1"));
        Assert.Equal(full, Rounds(window));
        Hold(() => Xdotool.Run("keydown", "f"), () => Xdotool.Run("keyup", "f"));
        Assert.NotEqual(full, Rounds(window));
    }

    // The near-white pixels of the rounds readout in the lower right corner, as a set of positions.
    static HashSet<(int, int)> Rounds(string window)
    {
        int left = (int)(Width - 336f * Scale), right = (int)(Width - 170f * Scale);
        int top = (int)(Height - 132f * Scale), bottom = (int)(Height - 36f * Scale);
        var image = WindowImage.Capture(window, left, top, right - left, bottom - top);
        var found = new HashSet<(int, int)>();
        for (var y = 0; y < image.Height; y++)
            for (var x = 0; x < image.Width; x++)
                if (image[x, y] is { R: > 225, G: > 225, B: > 225 }) found.Add((x, y));
        return found;
    }

    static HashSet<(int, int)> WaitForRounds(string window, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < deadline)
        {
            // The readout shows once the intro has handed over; a second look makes sure it has settled.
            if (Rounds(window) is { Count: > 20 })
            {
                Thread.Sleep(1000);
                return Rounds(window);
            }
            Thread.Sleep(250);
        }
        throw new TimeoutException("The mission's HUD never showed.");
    }

    // Clicks at a point of the 1920 × 1080 canvas (y measured from the bottom, as the interface does).
    static void Click(string window, float x, float y)
    {
        var px = (x * Scale).ToString("0", CultureInfo.InvariantCulture);
        var py = (Height - y * Scale).ToString("0", CultureInfo.InvariantCulture);
        Xdotool.Run("mousemove", "--window", window, px, py);
        Thread.Sleep(150);
        Hold(() => Xdotool.Run("mousedown", "1"), () => Xdotool.Run("mouseup", "1"), 50);
    }

    static void Tap(string key) => Hold(() => Xdotool.Run("keydown", key), () => Xdotool.Run("keyup", key), 50);

    static void Hold(Action down, Action up, int milliseconds = 400)
    {
        down();
        Thread.Sleep(milliseconds);
        up();
        Thread.Sleep(400);
    }

    public void Dispose() => Directory.Delete(profile, recursive: true);
}
