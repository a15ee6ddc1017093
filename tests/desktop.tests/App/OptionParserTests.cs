/*
 * Checks the command line parser and the way a mission choice is stored in the preferences,
 * without starting the game. Parsing takes the permitted ranges as an argument, so the limits in
 * the expected messages come from the shipped content loaded once into Ranges. A successful parse
 * is compared with the options it yields, and a refused one with a fragment of the exception's
 * message.
 */
using Nightbreach.Core.Prefs;
using Nightbreach.Desktop.App;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Desktop.Tests.App;

public class OptionParserTests
{
    // The game's own ranges: six maps, four difficulties, thirteen guns and ten classes as shipped.
    static readonly MissionRanges Ranges = GameContent.Load().Ranges;

    [Fact]
    public void Parse_NoOptions_OpensTheMenuInA1280By720Window()
    {
        // An empty command line leaves the mission, frame limit and seed null, so "not given"
        // stays distinct from zero.
        var options = OptionParser.Parse([], Ranges);

        Assert.Equal((1280, 720, 0), (options.WindowWidth, options.WindowHeight, options.Scene));
        Assert.Null(options.Mission);
        Assert.Null(options.Frames);
        Assert.Null(options.Seed);
    }

    [Fact]
    public void Parse_MissionOptions_ChooseTheMissionWithDefaultsForTheRest()
    {
        var options = OptionParser.Parse(["--scene", "1", "--map", "4", "--night", "--class", "8"], Ranges);

        // Choices left out fall back to 0, and to day when --night is absent.
        Assert.Equal(new MissionChoice(Map: 4, Night: true, Difficulty: 0, Gun: 0, Class: 8), options.Mission);
    }

    [Fact]
    public void Parse_Bot_PlaysTheChosenMissionWithoutNamingTheMissionScene()
    {
        var options = OptionParser.Parse(["--bot", "--map", "2", "--difficulty", "3", "--gun", "5"], Ranges);

        Assert.True(options.Bot);
        // The bot option selects scene 1 by itself; without it, --map alone is refused with a hint
        // to add --scene 1.
        Assert.Equal(1, options.Scene);
        Assert.Equal(new MissionChoice(Map: 2, Night: false, Difficulty: 3, Gun: 5, Class: 0), options.Mission);
    }

    [Fact]
    public void Parse_ScreenshotAlone_RendersOneFrame()
    {
        var options = OptionParser.Parse(["--screenshot", "out/shot.png", "--windowed", "800x450", "--seed", "-3"], Ranges);

        // A screenshot without --frames sets the frame count to 1. The seed is flattened to a
        // plain int for the tuple, so a lost seed would show as 0 against -3. The row also shows
        // that a value starting with a minus sign is not taken for an option.
        Assert.Equal(("out/shot.png", 1, 800, 450, -3), (options.ScreenshotPath, options.Frames, options.WindowWidth, options.WindowHeight, options.Seed ?? 0));
    }

    /// <summary>
    /// Limits are tried one step outside, such as map 6 of 0 to 5, and a non-number like class x
    /// gets the same range message. The later rows are options that are valid alone but contradict
    /// each other.
    /// </summary>
    [Theory]
    [InlineData("--windowed 1280", "--windowed expects WIDTHxHEIGHT")]
    [InlineData("--windowed 10x10", "--windowed expects WIDTHxHEIGHT")]
    [InlineData("--frames 0", "--frames expects 1 or more")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--scene 2", "--scene expects 0 to 1")]
    [InlineData("--scene 1 --map 6", "--map expects 0 to 5")]
    [InlineData("--scene 1 --difficulty -1", "--difficulty expects 0 to 3")]
    [InlineData("--scene 1 --class x", "--class expects 0 to 9")]
    [InlineData("--scene 1 --gun 13", "--gun expects 0 to 12")]
    [InlineData("--map 2", "add --scene 1")]
    [InlineData("--demo lit --scene 0", "leave out --scene")]
    [InlineData("--headless --screenshot a.png", "needs a window")]
    [InlineData("--screenshot a.jpg", "ending in .png")]
    [InlineData("--fullscreen", "Unknown option '--fullscreen'")]
    [InlineData("--monkey 0", "--monkey expects 1 to")]
    [InlineData("--monkey 60 --frames 10", "leave out --demo, --frames and --screenshot")]
    [InlineData("--monkey 60 --demo lit", "leave out --demo, --frames and --screenshot")]
    [InlineData("--bot --scene 0", "--bot plays a mission")]
    [InlineData("--bot --monkey 60", "leave out --monkey and --demo")]
    public void Parse_OptionItCannotFollow_SaysWhatIsWrong(string line, string message)
    {
        // The row is cut at single spaces, so an argument in it cannot contain one. A trailing
        // option such as --frames therefore arrives with no value after it.
        var error = Assert.Throws<OptionException>(() => OptionParser.Parse(line.Split(' '), Ranges));

        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void WriteTo_MissionChoice_StoresTheKeysTheMissionReads()
    {
        var prefs = new PlayerPrefs(new MemoryPreferenceStore());

        new MissionChoice(Map: 3, Night: true, Difficulty: 2, Gun: 12, Class: 7).WriteTo(prefs);

        // Night is stored under CurrentDay as 1, so in that key 1 means night despite its name.
        // These are string keys, and renaming one on the writing side alone would go unnoticed by
        // the compiler.
        Assert.Equal((3, 1, 2, 12, 7), (prefs.GetInt("CurrentLevelIndex"), prefs.GetInt("CurrentDay"), prefs.GetInt("CurrentDifficulty"), prefs.GetInt("CurrentGun"), prefs.GetInt("CurrentClass")));
    }

    /// <summary>
    /// A stored sensitivity of 0 would leave the view unable to turn, so WriteTo replaces it with
    /// 3, while a value the player has set, 7.5 here, is kept.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f)]
    [InlineData(7.5f, 7.5f)]
    public void WriteTo_FreshOrSetSensitivity_LeavesAViewThatTurns(float stored, float expected)
    {
        var prefs = new PlayerPrefs(new MemoryPreferenceStore());
        prefs.SetFloat("SensX", stored);

        new MissionChoice(Map: 0, Night: false, Difficulty: 1, Gun: 0, Class: 0).WriteTo(prefs);

        // SensY was not stored before the call, so its 3 shows that a missing key is filled like a
        // zero one, independently of SensX.
        Assert.Equal((expected, 3f), (prefs.GetFloat("SensX"), prefs.GetFloat("SensY")));
    }
}
