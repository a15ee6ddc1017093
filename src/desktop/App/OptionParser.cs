/*
 * Turns the command-line arguments into one AppOptions record in two passes, and builds the usage
 * text from the same limits and the game's data ranges. Parse first walks the arguments left to
 * right, checking each value alone, then tests combinations once every option is known, so the
 * order in which options are typed does not matter. Mission choices stay in nullable locals until
 * the end, because an omitted choice must be told apart from an explicit 0. Any failure throws
 * OptionException at once, so a caller gets either a complete, consistent record or the first
 * problem found.
 */
using System.Globalization;
using Nightbreach.Desktop.Demos;
using Nightbreach.Game.Maps;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Weapons;

namespace Nightbreach.Desktop.App;

/// <summary>Reads the command line into <see cref="AppOptions"/>, rejecting anything it cannot follow with one clear message.</summary>
public static class OptionParser
{
    /// <summary>
    /// Smallest size WindowSize accepts; the usage text and its error message print the same
    /// constants, so a change here reaches all three.
    /// </summary>
    const int MinWidth = 160;
    const int MinHeight = 120;

    /// <summary>
    /// The usage text printed by --help: every option with the values it takes, the game's
    /// <paramref name="ranges"/> among them; null when the data files cannot be read, which leaves
    /// the gun and class ranges unsaid.
    /// </summary>
    public static string Usage(MissionRanges? ranges) => $"""
        Usage: Nightbreach [options]
          --windowed WxH        window size, {MinWidth}x{MinHeight} up to the screen's size (default 1280x720)
          --screenshot FILE.png save the last frame as a PNG and exit (after --frames N, default 1)
          --frames N            run N frames (1 or more), then exit
          --seed N              seed of the random source, any whole number, to repeat a run
                                (default: from the clock; the log names the seed used)
          --profile DIR         where preferences and the log are kept
          --headless            run without a window (for scripts)
          --scene N             open scene N: 0 the menu (default), 1 the mission
          --map N               with --scene 1: the map, 0 to {MapCatalog.Count - 1} ({Numbered(MapCatalog.Names)})
          --night               with --scene 1: by night instead of by day
          --difficulty D        with --scene 1: 0 to {Difficulty.Count - 1} ({Numbered(Difficulty.All.Select(d => d.Name))})
          --gun G               with --scene 1: the gun, {Indices(ranges?.Guns, GunTable.FileName)}
          --class C             with --scene 1: the class, {Indices(ranges?.Classes, ClassTable.FileName)}
          --demo NAME           open a demo scene instead of the game: {string.Join(", ", DemoScenes.All.Keys.Order())}
          --monkey SECONDS      soak run, 1 second or more: random input, missions, restarts and
                                menus (game time headless, real time in the window), then one
                                summary line; exit code 1 if anything failed
          --timings FILE        write every frame's timings (the F3 overlay's figures) to FILE as CSV
          --uncapped            ignore vsync and the game's frame-rate cap, to measure speed
          --bot                 a bot plays the mission chosen with --map, --night, --difficulty, --gun
                                and --class through the player's controls, until the mission ends
                                (or --frames), then prints one result line; --scene 1 is implied
          --help                show this text
        """;

    /// <summary>
    /// Turns a count into its highest index, so 4 gives "0 to 3"; without a count it points to the
    /// data file instead.
    /// </summary>
    static string Indices(int? count, string file) => count is { } n ? $"0 to {n - 1}" : $"by its place in content/{file}";

    /// <summary>True when <paramref name="args"/> ask for the usage text, whatever else they hold.</summary>
    public static bool AsksForHelp(IEnumerable<string> args) => args.Any(arg => arg is "--help" or "-h");

    /// <summary>
    /// Numbers follow the sequence's order from 0, so the names must come in the order the game
    /// indexes them.
    /// </summary>
    static string Numbered(IEnumerable<string> names) => string.Join(", ", names.Select((name, index) => $"{index} {name}"));

    /// <summary>Parses <paramref name="args"/>; the mission's choices must lie within <paramref name="ranges"/>.</summary>
    /// <exception cref="OptionException">An option is unknown, lacks its value, or has a value out of range.</exception>
    public static AppOptions Parse(IReadOnlyList<string> args, MissionRanges ranges)
    {
        var options = new AppOptions { Ranges = ranges };
        // Null means the option was not given, which the checks after the loop rely on; a repeated
        // option overwrites the earlier value, so the last one wins.
        int? map = null, difficulty = null, gun = null, playerClass = null;
        var night = false;
        var sceneGiven = false;
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            // Takes the next argument and advances the loop's own index, so the value is not read
            // again as an option. Anything starting with two dashes counts as a missing value:
            // "--frames --headless" fails, while "--seed -5" works because a single dash is
            // allowed.
            string Value() => i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)
                ? args[++i]
                : throw new OptionException($"{name} needs a value.");
            switch (name)
            {
                case "--windowed":
                    var (w, h) = WindowSize(Value());
                    options = options with { WindowWidth = w, WindowHeight = h, WindowGiven = true };
                    break;
                case "--screenshot": options = options with { ScreenshotPath = Value() }; break;
                case "--frames": options = options with { Frames = Number(name, Value(), 1, int.MaxValue) }; break;
                case "--seed": options = options with { Seed = Number(name, Value(), int.MinValue, int.MaxValue) }; break;
                case "--profile": options = options with { ProfileDirectory = Value() }; break;
                case "--headless": options = options with { Headless = true }; break;
                case "--scene":
                    options = options with { Scene = Number(name, Value(), 0, 1) };
                    sceneGiven = true;
                    break;
                case "--map": map = Number(name, Value(), 0, ranges.Maps - 1); break;
                case "--night": night = true; break;
                case "--difficulty": difficulty = Number(name, Value(), 0, ranges.Difficulties - 1); break;
                case "--gun": gun = Number(name, Value(), 0, ranges.Guns - 1); break;
                case "--class": playerClass = Number(name, Value(), 0, ranges.Classes - 1); break;
                case "--demo": options = options with { Demo = Value() }; break;
                // The upper limit, 35791394, keeps the seconds times 60 frames within an int.
                case "--monkey": options = options with { MonkeySeconds = Number(name, Value(), 1, int.MaxValue / 60) }; break;
                case "--timings": options = options with { TimingsPath = Value() }; break;
                case "--uncapped": options = options with { Uncapped = true }; break;
                case "--bot": options = options with { Bot = true }; break;
                // Parsing carries on after this, so a later bad option still throws; AsksForHelp
                // finds the request without parsing the rest.
                case "--help" or "-h": options = options with { Help = true }; break;
                default: throw new OptionException($"Unknown option '{name}'. Run with --help to see the options.");
            }
        }

        // This must run before the mission checks below: it sets the scene to 1, which lets "--bot
        // --map 1" pass without --scene.
        if (options.Bot)
        {
            if (sceneGiven && options.Scene != 1) throw new OptionException("--bot plays a mission: leave out --scene or give --scene 1.");
            if (options.MonkeySeconds is not null || options.Demo is not null) throw new OptionException("--bot plays the mission itself; leave out --monkey and --demo.");
            options = options with { Scene = 1 };
        }
        // Tests for null rather than zero, so "--map 0" without scene 1 is refused like any other
        // map.
        var missionGiven = map is not null || difficulty is not null || gun is not null || playerClass is not null || night;
        if (missionGiven && options.Scene != 1) throw new OptionException("--map, --night, --difficulty, --gun and --class choose a mission: add --scene 1.");
        // Scene 1 always gets a mission, with 0 and day for whatever was left out: "--scene 1
        // --gun 2" gives map 0, day, difficulty 0, gun 2, class 0. In other scenes Mission stays
        // null and no choices are stored.
        if (options.Scene == 1) options = options with { Mission = new MissionChoice(map ?? 0, night, difficulty ?? 0, gun ?? 0, playerClass ?? 0) };
        // Relies on sceneGiven because Scene is 0 both by default and after "--scene 0".
        if (options.Demo is not null && sceneGiven) throw new OptionException("--demo opens its own scene; leave out --scene.");
        // The soak loops stop by time and look at neither the frame count nor the screenshot path,
        // so these options would be silently ignored.
        if (options.MonkeySeconds is not null && (options.Demo is not null || options.Frames is not null || options.ScreenshotPath is not null))
            throw new OptionException("--monkey plays the game itself for its own time; leave out --demo, --frames and --screenshot.");
        if (options.Headless && options.ScreenshotPath is not null) throw new OptionException("--screenshot needs a window; leave out --headless.");
        if (options.Headless && options.TimingsPath is not null) throw new OptionException("--timings measures window frames; leave out --headless.");
        if (options.ScreenshotPath is { } shot && !shot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new OptionException($"--screenshot saves a PNG: give a file ending in .png; got '{shot}'.");
        // Without a frame count the window would run until closed and never reach the save, which
        // follows the last counted frame.
        if (options.ScreenshotPath is not null && options.Frames is null) options = options with { Frames = 1 };
        return options;
    }

    /// <summary>
    /// Checks only fixed limits, since the screen's size is not known here; DesktopApp later
    /// shrinks the window to fit.
    /// </summary>
    static (int Width, int Height) WindowSize(string text)
    {
        var parts = text.Split('x', 'X');
        // NumberStyles.None allows digits only, so signs and spaces fail, and "1280x720x2" fails
        // by having three parts.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= MinWidth and <= 16384 && h is >= MinHeight and <= 16384)
            return (w, h);
        throw new OptionException($"--windowed expects WIDTHxHEIGHT between {MinWidth}x{MinHeight} and 16384x16384, such as 1280x720; got '{text}'.");
    }

    /// <summary>
    /// Parses a whole number with an optional sign, both bounds included. Text too large for an int
    /// fails to parse and gets the same range message as any other bad value.
    /// </summary>
    static int Number(string option, string text, int min, int max)
    {
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max) return value;
        // An int.MaxValue limit means no real upper bound, so --frames reads "1 or more"; the next
        // line replaces the text for --seed, which would otherwise show int.MinValue.
        var range = max == int.MaxValue ? $"{min} or more" : $"{min} to {max}";
        if (min == int.MinValue) range = "a whole number";
        throw new OptionException($"{option} expects {range}; got '{text}'.");
    }
}
