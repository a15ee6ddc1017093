using System.Globalization;
using Nightbreach.Game.Mission;

namespace Nightbreach.Desktop.App;

/// <summary>Reads the command line into <see cref="AppOptions"/>, rejecting anything it cannot follow with one clear message.</summary>
public static class OptionParser
{
    /// <summary>The usage text printed by --help, with the game's <paramref name="ranges"/>.</summary>
    public static string Usage(MissionRanges ranges) => $"""
        Usage: Nightbreach [options]
          --windowed WxH        window size (default 1280x720)
          --screenshot FILE     save the last frame as a PNG and exit (after --frames N, default 1)
          --frames N            run N frames, then exit
          --seed N              seed of the random source, to repeat a run (default: from the clock; the log names it)
          --profile DIR         where preferences and the log are kept
          --headless            run without a window (for scripts)
          --scene N             open scene N: 0 the menu (default), 1 the mission
          --map N --night --difficulty D --gun G --class C
                                the mission's choices, with --scene 1 (map 0-{ranges.Maps - 1}, difficulty 0-{ranges.Difficulties - 1},
                                gun 0-{ranges.Guns - 1}, class 0-{ranges.Classes - 1})
          --demo NAME           open a demo scene instead of the game
          --monkey SECONDS      soak run: random input, missions, restarts and menus for
                                SECONDS (game time headless, real time in the window),
                                then one summary line; exit code 1 if anything failed
          --help                show this text
        """;

    /// <summary>Parses <paramref name="args"/>; the mission's choices must lie within <paramref name="ranges"/>.</summary>
    /// <exception cref="OptionException">An option is unknown, lacks its value, or has a value out of range.</exception>
    public static AppOptions Parse(IReadOnlyList<string> args, MissionRanges ranges)
    {
        var options = new AppOptions { Ranges = ranges };
        int? map = null, difficulty = null, gun = null, playerClass = null;
        var night = false;
        var sceneGiven = false;
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            string Value() => i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)
                ? args[++i]
                : throw new OptionException($"{name} needs a value.");
            switch (name)
            {
                case "--windowed":
                    var (w, h) = WindowSize(Value());
                    options = options with { WindowWidth = w, WindowHeight = h };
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
                case "--monkey": options = options with { MonkeySeconds = Number(name, Value(), 1, int.MaxValue / 60) }; break;
                case "--help" or "-h": options = options with { Help = true }; break;
                default: throw new OptionException($"Unknown option '{name}'. Run with --help to see the options.");
            }
        }

        var missionGiven = map is not null || difficulty is not null || gun is not null || playerClass is not null || night;
        if (missionGiven && options.Scene != 1) throw new OptionException("--map, --night, --difficulty, --gun and --class choose a mission: add --scene 1.");
        if (options.Scene == 1) options = options with { Mission = new MissionChoice(map ?? 0, night, difficulty ?? 0, gun ?? 0, playerClass ?? 0) };
        if (options.Demo is not null && sceneGiven) throw new OptionException("--demo opens its own scene; leave out --scene.");
        if (options.MonkeySeconds is not null && (options.Demo is not null || options.Frames is not null || options.ScreenshotPath is not null))
            throw new OptionException("--monkey plays the game itself for its own time; leave out --demo, --frames and --screenshot.");
        if (options.Headless && options.ScreenshotPath is not null) throw new OptionException("--screenshot needs a window; leave out --headless.");
        if (options.ScreenshotPath is { } shot && !shot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new OptionException($"--screenshot saves a PNG: give a file ending in .png; got '{shot}'.");
        if (options.ScreenshotPath is not null && options.Frames is null) options = options with { Frames = 1 };
        return options;
    }

    static (int Width, int Height) WindowSize(string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= 160 and <= 16384 && h is >= 120 and <= 16384)
            return (w, h);
        throw new OptionException($"--windowed expects WIDTHxHEIGHT between 160x120 and 16384x16384, such as 1280x720; got '{text}'.");
    }

    static int Number(string option, string text, int min, int max)
    {
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max) return value;
        var range = max == int.MaxValue ? $"{min} or more" : $"{min} to {max}";
        if (min == int.MinValue) range = "a whole number";
        throw new OptionException($"{option} expects {range}; got '{text}'.");
    }
}
