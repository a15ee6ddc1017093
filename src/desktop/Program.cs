using Nightbreach.Core.Scenes;
using Nightbreach.Desktop.App;
using Nightbreach.Desktop.Demos;
using Nightbreach.Game.Data;
using Nightbreach.Game.Frontend;
using Nightbreach.Game.Maps;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Desktop;

/// <summary>The game's entry point: reads the options and runs the game in a window or headless.</summary>
public static class Program
{
    /// <summary>Exit code for a command line the game cannot follow.</summary>
    public const int BadOptions = 2;

    /// <summary>Exit code for a data file the game cannot use: as with a bad command line, the input is at fault, not the run.</summary>
    public const int BadContent = 2;

    /// <summary>Exit code for a failure while running.</summary>
    public const int Failure = 1;

    /// <summary>Runs the game; returns 0, <see cref="BadOptions"/>, <see cref="BadContent"/> or <see cref="Failure"/>.</summary>
    public static int Main(string[] args)
    {
        // Every data file is read before anything else, so the game never starts half-configured.
        GameContent content;
        try
        {
            content = GameContent.Load(ContentFolder());
        }
        catch (DataFileException e)
        {
            Console.Error.WriteLine(e.Message);
            if (!OptionParser.AsksForHelp(args)) return BadContent;
            // The usage needs no data file; it still shows, after what is wrong with them.
            Console.WriteLine(OptionParser.Usage(null));
            return 0;
        }

        AppOptions options;
        SceneRegistry scenes;
        try
        {
            var ranges = content.Ranges;
            options = OptionParser.Parse(args, ranges);
            if (options.Help)
            {
                Console.WriteLine(OptionParser.Usage(ranges));
                return 0;
            }
            scenes = options.Demo is { } demo ? DemoScenes.Registry(demo) : GameScenes.Create(content);
            if (!scenes.Contains(options.Scene)) throw new OptionException($"There is no scene {options.Scene} in this build.");
        }
        catch (OptionException e)
        {
            Console.Error.WriteLine(e.Message);
            return BadOptions;
        }
        if (options.Mission is { } mission && content.Maps.Problem(mission.Map) is { } problem)
        {
            Console.Error.WriteLine(problem.Message);
            return BadContent;
        }

        try
        {
            using var profile = GameProfile.Open(options.ProfileDirectory);
            if (options.Demo is null) ReportUnplayableMaps(content.Maps, profile);
            if (options.Headless) return HeadlessRunner.Run(options, scenes, profile);
            using var app = new DesktopApp(options, scenes, profile, options.Demo is null ? [game => new StartupTimings(game.Host, () => MissionWarmUp.Start(content))] : null);
            return app.Run();
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine(e.Message);
            return Failure;
        }
    }

    static string ContentFolder() =>
        Environment.GetEnvironmentVariable(ContentPaths.Variable) is { Length: > 0 } folder ? Path.GetFullPath(folder) : ContentPaths.Root;

    // A map that cannot be used takes only its own missions out of play; the log says which, once.
    static void ReportUnplayableMaps(MapSet maps, GameProfile profile)
    {
        var log = profile.CreateLog();
        foreach (var (index, problem) in maps.Problems) log.LogWarning(UnplayableMission.LogLine(index, problem));
    }
}
