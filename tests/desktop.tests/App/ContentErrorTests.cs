/*
 * Runs the real executable against a private copy of the content folder that a test has damaged
 * first. The damages table pairs a way to spoil a file with the pattern its error line must match,
 * and the helpers at the end start the process, split its errors and do the spoiling. Damage has
 * to be done before Run, because the child process reads the folder through an environment
 * variable when it starts. The last test drives a real window with synthetic mouse input and
 * judges the screenshot.
 */
using System.Globalization;
using Nightbreach.Core.Tests.Prefs;
using Nightbreach.Desktop.Tests.Rendering;
using Nightbreach.Desktop.Tests.UI;
using Nightbreach.Game.Data;
using Nightbreach.Game.Tests.Data;

namespace Nightbreach.Desktop.Tests.App;

/// <summary>
/// The executable over a damaged copy of its content folder: a bad file is one line saying which file,
/// which field and what was expected, and exit code 2, with no trace; a bad map takes only its own
/// missions out of play.
/// </summary>
[Collection("Window")]
public sealed class ContentErrorTests : IDisposable
{
    /// <summary>
    /// Shared ending of the messages for a file that cannot be read at all, as opposed to one with
    /// a bad field.
    /// </summary>
    const string Limit = "expected a regular file of 1 byte to 2 MiB";
    /// <summary>
    /// Used both as the whole error line when the damaged map is asked for directly and as the tail
    /// of the menu's warning, so the two must keep the same wording.
    /// </summary>
    const string HarborProblem = "harbor.json: geometry[0].size[0]: expected a number from 0.01 to 1000, found 1e20";

    /// <summary>
    /// Keyed by a short name that also serves as the test's argument. Values sit just past a limit
    /// where that matters: 33 classes against 32, and 2097154 bytes against the 2097152 of 2 MiB.
    /// The 33 entries are empty objects, yet only the count may be reported. The truncated case has
    /// a handwritten pattern because its line and position depend on the shipped file; the others
    /// match literally through Exactly.
    /// </summary>
    static readonly Dictionary<string, (Action<ContentCopy> Damage, string Message)> damages = new()
    {
        ["truncated"] = (copy => Cut(copy, "classes.json"), @"^classes\.json: (\S+: )?expected valid JSON: the text ends too soon, as if the file were cut short \(line \d+, position \d+\)$"),
        ["wrong type"] = (copy => copy.Edit("classes.json", "classes[0].health", "\"tough\""), Exactly("classes.json: classes[0].health: expected a whole number from 1 to 10000, found \"tough\"")),
        ["missing"] = (copy => copy.Edit("armoury.json", "classes[4].info", null), Exactly("armoury.json: classes[4].info: missing; expected a non-empty string of up to 200 characters")),
        ["unknown"] = (copy => copy.Edit("guns.json", "guns[12].fire.rpm", "600"), Exactly("guns.json: guns[12].fire.rpm: unknown key; expected one of fireRate, magazineSize, magazines, damage, noiseRange")),
        ["out of range"] = (copy => copy.Edit("guns.json", "guns[7].handling.aimFieldOfView", "200"), Exactly("guns.json: guns[7].handling.aimFieldOfView: expected a number from 1 to 179, found 200")),
        ["too large"] = (copy => copy.Edit("touch-layouts.json", "touchHud.Attack.offset[0]", "1e30"), Exactly("touch-layouts.json: touchHud.Attack.offset[0]: expected a number from -1920 to 1920, found 1e30")),
        ["too many entries"] = (copy => copy.Edit("classes.json", "classes", "[" + string.Join(",", Enumerable.Repeat("{}", 33)) + "]"), Exactly("classes.json: classes: expected an array of 1 to 32 classes, found an array of 33 items")),
        ["pipe"] = (copy => Replace(copy, "guns.json", SpecialFiles.Pipe), Exactly($"guns.json: could not be read: it is empty or not a regular file (a pipe or a device); {Limit}")),
        ["device"] = (copy => Replace(copy, "armoury.json", SpecialFiles.EndlessDevice), Exactly($"armoury.json: could not be read: it is empty or not a regular file (a pipe or a device); {Limit}")),
        ["directory"] = (copy => Replace(copy, "touch-layouts.json", SpecialFiles.Directory), Exactly($"touch-layouts.json: could not be read: it is a directory; {Limit}")),
        ["oversized"] = (copy => Replace(copy, "classes.json", SpecialFiles.Oversized), Exactly($"classes.json: could not be read: it is larger than 2 MiB (2097154 bytes); {Limit}")),
    };

    /// <summary>
    /// xUnit creates a new instance of the class for a test case, so damage done in one does not
    /// reach the next.
    /// </summary>
    readonly ContentCopy content = new();

    /// <summary>
    /// Hands out only the names, which the runner can display and serialise; the delegates are
    /// looked up again inside the test.
    /// </summary>
    public static TheoryData<string> Damages => new(damages.Keys);

    [Theory]
    [MemberData(nameof(Damages))]
    public void Main_DamagedDataFile_ExitsWithCodeTwoAndOneLineNamingFileFieldAndExpectation(string damage)
    {
        var (apply, message) = damages[damage];
        apply(content);

        var run = Run("--headless", "--frames", "3");

        Assert.Equal(Program.BadContent, run.ExitCode);
        // Single fails on a second line, so a stack trace or a follow-on error breaks the test
        // even when the first line is right.
        Assert.Matches(message, Assert.Single(Lines(run.Errors)));
    }

    /// <summary>
    /// The option list quotes ranges that depend on content, so help has to cope with a file it
    /// cannot read: the fault goes to the error stream, the list to the output, and the exit code
    /// stays 0.
    /// </summary>
    [Fact]
    public void Main_HelpWithADamagedDataFile_StillListsTheOptionsAfterNamingTheFault()
    {
        damages["directory"].Damage(content);

        var run = Run("--help");

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("--windowed WxH", run.Output);
        Assert.Contains("the map, 0 to 5", run.Output);
        Assert.Contains("the gun, by its place in content/guns.json", run.Output);
        Assert.Equal($"touch-layouts.json: could not be read: it is a directory; {Limit}", Assert.Single(Lines(run.Errors)));
    }

    [Fact]
    public void Main_DamagedMap_TakesOnlyItsMissionsOutOfPlay()
    {
        content.Edit("maps/harbor.json", "geometry[0].size[0]", "1e20");

        var menu = Run("--headless", "--frames", "3");
        // Map 1 is the harbor, so asking for it directly ends with the bad-content code, while the
        // menu and map 2 must still run.
        var harbor = Run("--headless", "--frames", "3", "--scene", "1", "--map", "1", "--night");
        var office = Run("--headless", "--frames", "3", "--scene", "1", "--map", "2");

        Assert.True(menu.ExitCode == 0, menu.Errors);
        // With a predicate, Single demands one matching line but tolerates other lines, unlike the
        // check on the harbor run, where the fault must be the only one.
        Assert.Single(Lines(menu.Errors), line => line == $"[warning] The Harbor missions are out of play: {HarborProblem}");
        Assert.Equal(Program.BadContent, harbor.ExitCode);
        Assert.Equal(HarborProblem, Assert.Single(Lines(harbor.Errors)));
        Assert.True(office.ExitCode == 0, office.Errors);
    }

    [XdotoolWindowFact]
    public void Window_DamagedMapStartedFromTheMenu_ShowsThePanelInsteadOfTheMission()
    {
        content.Edit("maps/harbor.json", "geometry[0].size[0]", "1e20");
        var profile = Directory.CreateTempSubdirectory("nightbreach-test-");
        var shot = Path.Combine(profile.FullName, "panel.png");
        try
        {
            // Preselects level 1, the damaged harbor map, so that pressing Play asks for that
            // mission without further clicks.
            File.WriteAllText(Path.Combine(profile.FullName, "prefs.json"), """{"ints": {"CurrentLevelIndex": 1}, "floats": {}, "strings": {}}""");
            // Frames enough for the click to land well before the last one; the menu's Play sits in its
            // side panel, 320 units from the left and 325 from the top of the 1920 × 1080 layout, two
            // thirds of that in this window.
            var run = GameProcess.RunWhile(profile.FullName, ["--windowed", "1280x720", "--frames", "1200", "--screenshot", shot], Environment(), pid => Click(pid, 320 * 2 / 3, 325 * 2 / 3));

            Assert.True(run.ExitCode == 0, run.Errors);
            var image = PngImage.Read(shot);
            // Samples 64 points along the diagonal, the last at (1260, 693), just inside the
            // 1280×720 picture.
            var mean = Enumerable.Range(0, 64).Average(i => image.Luminance(i * 20, i * 11));
            // The menu's main view averages about 40 of 255; the panel's shade over it about 25.
            Assert.True(mean < 33, $"The screen is not the dark panel: mean luminance {mean.ToString("0", CultureInfo.InvariantCulture)}.");
            // The heading's orange letters.
            Assert.Contains(Enumerable.Range(300, 680), x => image[x, 186] is { R: > 200, G: > 140 and < 210, B: < 150 });
        }
        finally
        {
            profile.Delete(recursive: true);
        }
    }

    public void Dispose() => content.Dispose();

    GameProcess.Result Run(params string[] arguments) => GameProcess.Run(Path.Combine(content.Folder, "profile"), arguments, Environment());

    /// <summary>
    /// Points the child process at the damaged copy. Inside this class the name hides
    /// System.Environment, which would have to be written in full.
    /// </summary>
    Dictionary<string, string?> Environment() => new() { [ContentPaths.Variable] = content.Folder };

    static void Click(int pid, int x, int y)
    {
        // The window appears some time after the process starts, so the search is repeated every
        // 100 ms and gives up with an exception after 30 seconds.
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        string window;
        while (true)
        {
            var (code, output) = Xdotool.Run("search", "--onlyvisible", "--pid", pid.ToString(CultureInfo.InvariantCulture));
            if (code == 0 && output.Length > 0)
            {
                // The search prints one window id per line; the first is taken.
                window = output.Split('\n')[0];
                break;
            }
            if (DateTime.UtcNow > deadline) throw new TimeoutException("The game's window did not appear.");
            Thread.Sleep(100);
        }
        // A visible window may not be ready for input yet. The later pauses keep move, press and
        // release apart, with the button held for about 50 ms.
        Thread.Sleep(500);
        Xdotool.Run("mousemove", "--window", window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
        Thread.Sleep(100);
        Xdotool.Run("mousedown", "1");
        Thread.Sleep(50);
        Xdotool.Run("mouseup", "1");
    }

    /// <summary>
    /// Escaping matters because field paths such as classes[0] would otherwise be read as character
    /// classes, and the anchors reject extra text on either side.
    /// </summary>
    static string Exactly(string message) => "^" + System.Text.RegularExpressions.Regex.Escape(message) + "$";

    static IEnumerable<string> Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    static void Cut(ContentCopy copy, string file)
    {
        var path = Path.Combine(copy.Folder, file);
        var text = File.ReadAllText(path);
        // Keeps the first half of the characters, which leaves the JSON's outer brackets unclosed.
        File.WriteAllText(path, text[..(text.Length / 2)]);
    }

    static void Replace(ContentCopy copy, string file, string kind)
    {
        var path = Path.Combine(copy.Folder, file);
        // The regular file has to go first, since a pipe or directory cannot be created under a
        // name already in use.
        File.Delete(path);
        SpecialFiles.Create(kind, path);
    }
}
