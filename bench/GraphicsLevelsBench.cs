using Nightbreach.Core.Input;
using Nightbreach.Desktop.App;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Options;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Bench;

/// <summary>
/// Frames per second of the real game in a 1280 × 720 window at each graphics level, on the warehouse by
/// day and the house by night (or the maps of NIGHTBREACH_BENCH_MAPS, by day and by night), as the settings
/// screen would leave the store on a display of the virtual screen's size. Prints each level's worst
/// mission median and 1 % low with the render resolution it drew at.
/// </summary>
static class GraphicsLevelsBench
{
    const int Width = 1280;
    const int Height = 720;
    static readonly string[] LevelNames = ["low", "mid", "high"];

    public static void Run()
    {
        using var display = VirtualDisplay.Ensure(Width, Height);
        var profileDirectory = Directory.CreateTempSubdirectory("nightbreach-bench-");
        try
        {
            using var profile = GameProfile.Open(profileDirectory.FullName);
            var options = new AppOptions { WindowWidth = Width, WindowHeight = Height, WindowGiven = true, Uncapped = true, Scene = GameScenes.MissionIndex };
            using var app = new DesktopApp(options, GameScenes.Create(), profile);
            var input = new ScriptedInput();
            app.Host.Input.AddSource(input);
            using var bare = new BareMissionLoop(Width, Height);
            var prefs = app.Host.Prefs;
            prefs.SetInt(PrefKeys.Width, app.Host.Screen.displayWidth);
            prefs.SetInt(PrefKeys.Height, app.Host.Screen.displayHeight);
            for (var level = GraphicsLevels.Low; level <= GraphicsLevels.High; level++)
            {
                prefs.SetInt(PrefKeys.GfxSetting, level);
                var results = Missions().Select(m => MissionFpsBench.Measure(app, input, bare, m.Map, m.Night)).ToList();
                var worst = results.MinBy(r => r.Median)!;
                var size = $"{app.Host.Screen.renderWidth}x{app.Host.Screen.renderHeight}";
                Console.WriteLine($"graphics-{LevelNames[level]}-missions: {string.Join(", ", results.Select(r => $"{r.Name} {r.Median:0.0}"))} fps");
                Console.WriteLine($"graphics-{LevelNames[level]}: {worst.Median:0.0} fps (1% low {worst.Low:0.0}, {worst.Name}, drawn at {size})");
            }
        }
        finally
        {
            profileDirectory.Delete(recursive: true);
        }
    }

    static IEnumerable<(int Map, bool Night)> Missions()
    {
        var chosen = Environment.GetEnvironmentVariable("NIGHTBREACH_BENCH_MAPS");
        if (string.IsNullOrWhiteSpace(chosen)) return [(0, false), (5, true)];
        return chosen.Split(',').Select(int.Parse).SelectMany(map => new[] { (map, false), (map, true) });
    }
}
