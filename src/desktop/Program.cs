using Nightbreach.Core.Scenes;
using Nightbreach.Desktop.App;
using Nightbreach.Desktop.Demos;
using Nightbreach.Game.Data;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Desktop;

/// <summary>The game's entry point: reads the options and runs the game in a window or headless.</summary>
public static class Program
{
    /// <summary>Exit code for a command line the game cannot follow.</summary>
    public const int BadOptions = 2;

    /// <summary>Exit code for a failure while running, or for a data file the game cannot use.</summary>
    public const int Failure = 1;

    /// <summary>Runs the game; returns 0, <see cref="BadOptions"/> or <see cref="Failure"/>.</summary>
    public static int Main(string[] args)
    {
        // Every data file is read before anything else, so the game never starts half-configured.
        GameContent content;
        try
        {
            content = GameContent.Load();
        }
        catch (DataFileException e)
        {
            Console.Error.WriteLine(e.Message);
            return Failure;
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

        try
        {
            using var profile = GameProfile.Open(options.ProfileDirectory);
            if (options.Headless) return HeadlessRunner.Run(options, scenes, profile);
            using var app = new DesktopApp(options, scenes, profile);
            return app.Run();
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine(e.Message);
            return Failure;
        }
    }
}
