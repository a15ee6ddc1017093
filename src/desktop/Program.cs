using Nightbreach.Core.Scenes;
using Nightbreach.Desktop.App;
using Nightbreach.Desktop.Demos;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Desktop;

/// <summary>The game's entry point: reads the options and runs the game in a window or headless.</summary>
public static class Program
{
    /// <summary>Exit code for a command line the game cannot follow.</summary>
    public const int BadOptions = 2;

    /// <summary>Exit code for a failure while running.</summary>
    public const int Failure = 1;

    /// <summary>Runs the game; returns 0, <see cref="BadOptions"/> or <see cref="Failure"/>.</summary>
    public static int Main(string[] args)
    {
        AppOptions options;
        SceneRegistry scenes;
        try
        {
            options = OptionParser.Parse(args);
            if (options.Help)
            {
                Console.WriteLine(OptionParser.Usage);
                return 0;
            }
            scenes = options.Demo is { } demo ? DemoScenes.Registry(demo) : GameScenes.Create();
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
