using System.Globalization;
using System.Text.Json;

namespace Nightbreach.Desktop.Tests.UI;

/// <summary>
/// The loop a new player takes, through the real window by keyboard: the menu, the mission list, Office
/// by night on Hard, a gun and a class bought with the money a store was seeded with, Play, the pause
/// panel by Escape, the main menu, the settings (the lowest graphics level chosen) and back, and Play again.
/// </summary>
[Collection("Window")]
public sealed class MenuWindowTests : IDisposable
{
    const int Width = 1280;
    const int Height = 720;

    readonly string profile = Directory.CreateTempSubdirectory("nightbreach-menu-").FullName;

    // The keys of the headless test MenuNavigationTests.Keyboard_TakesANewPlayerThroughMissionArmouryAndPlay_AsTheWindowTestDoes.
    static readonly string[] LoopKeys =
    [
        "Down", "Down", "Return", "Right", "Right", "Return",
        "Up", "Return", "Up", "Return", "Escape", "Escape",
        "Down", "Return", "Return", "Right", "Return", "Escape",
        "Down", "Return", "Return", "Right", "Return", "Escape",
        "Up", "Up", "Up", "Return",
    ];

    [XdotoolWindowFact]
    public void NewPlayer_PicksAMissionBuysAGunAndAClass_PlaysPausesAndReturnsToTheMenu()
    {
        File.WriteAllText(Path.Combine(profile, "prefs.json"), """{"ints":{"Money":500},"floats":{},"strings":{}}""");
        using var game = new DemoProcess(["--windowed", $"{Width}x{Height}", "--seed", "4", "--profile", profile]);
        game.WaitForLine(@"menu-start: \d+ ms", TimeSpan.FromSeconds(90));
        var window = game.WaitForWindow(TimeSpan.FromSeconds(20));
        Xdotool.Run("windowfocus", "--sync", window);
        Thread.Sleep(1500);

        foreach (var key in LoopKeys) Tap(key);
        game.WaitForLine(@"mission-load: \d+ ms", TimeSpan.FromSeconds(60));

        var stored = Stored();
        Assert.Equal((2, 1, 2), (stored.Ints["CurrentLevelIndex"], stored.Ints["CurrentDay"], stored.Ints["CurrentDifficulty"]));
        Assert.Equal((1, 1, 290), (stored.Ints["CurrentGun"], stored.Ints["CurrentClass"], stored.Ints["Money"]));
        Assert.Equal(("01", "01"), (stored.Strings["GunsUnlocked"], stored.Strings["ClassUnlocked"]));

        // Past the intro, Escape opens the pause panel, whose last entry is the main menu; there the
        // settings open from their entry and Escape comes back to it, and Play starts the mission again.
        Thread.Sleep(4000);
        Tap("Escape");
        foreach (var key in new[] { "Down", "Down", "Down", "Down", "Return" }) Tap(key);
        Thread.Sleep(1500);
        // The supply drop's entry is skipped while it loads, so the settings are clicked; the click hides
        // the focus, which the first arrow shows again.
        Click(window, 213 * Width / 1280, 482 * Height / 720);
        foreach (var key in new[] { "Down", "Down", "Return" }) Tap(key);
        Assert.Equal(0, Stored().Ints["GFXSetting"]);
        Tap("Escape");
        foreach (var key in new[] { "Up", "Up", "Up", "Up", "Up", "Up", "Up", "Return" }) Tap(key);

        Assert.Equal(2, game.WaitForLines(@"mission-load: \d+ ms", 2, TimeSpan.FromSeconds(60)));
    }

    // A key held across frames, as a hand would.
    static void Tap(string key)
    {
        Xdotool.Run("keydown", key);
        Thread.Sleep(70);
        Xdotool.Run("keyup", key);
        Thread.Sleep(280);
    }

    static void Click(string window, int x, int y)
    {
        Xdotool.Run("mousemove", "--window", window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
        Thread.Sleep(150);
        Xdotool.Run("mousedown", "1");
        Thread.Sleep(70);
        Xdotool.Run("mouseup", "1");
        Thread.Sleep(300);
    }

    StoredPrefs Stored() => JsonSerializer.Deserialize<StoredPrefs>(File.ReadAllText(Path.Combine(profile, "prefs.json")), new JsonSerializerOptions { PropertyNameCaseInsensitive = true })!;

    sealed record StoredPrefs(Dictionary<string, int> Ints, Dictionary<string, float> Floats, Dictionary<string, string> Strings);

    public void Dispose() => Directory.Delete(profile, recursive: true);
}
