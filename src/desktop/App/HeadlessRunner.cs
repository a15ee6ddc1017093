using Nightbreach.Core.Hosting;
using Nightbreach.Core.Scenes;
using Nightbreach.Game.Bot;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Soak;

namespace Nightbreach.Desktop.App;

/// <summary>The game without a window: fixed 1/60 s frames with the recording renderer, for scripted runs.</summary>
public static class HeadlessRunner
{
    const float FrameSeconds = 1f / 60f;

    /// <summary>Runs --frames frames (or until the game quits) and returns the exit code.</summary>
    public static int Run(AppOptions options, SceneRegistry scenes, GameProfile profile)
    {
        var seed = RunSeed.Choose(options.Seed);
        var host = new GameHost(new HostOptions { Seed = seed, Store = profile.Store, Scenes = scenes, LogSinks = profile.Sinks });
        host.Log.Log(RunSeed.Describe(seed));
        host.Screen.SetWindowSize(options.WindowWidth, options.WindowHeight);
        if (options.Bot) return RunBot(host, seed, options);
        options.Mission?.WriteTo(host.Prefs);
        host.Scenes.LoadNow(options.Scene);
        if (options.MonkeySeconds is { } seconds) return RunMonkey(host, seed, seconds, options.Ranges ?? throw new InvalidOperationException("--monkey needs the game's ranges."));
        for (var frame = 0; (options.Frames is not { } count || frame < count) && !host.Application.QuitRequested; frame++)
            host.RunFrame(FrameSeconds);
        return 0;
    }

    static int RunBot(GameHost host, int seed, AppOptions options)
    {
        var run = new BotRun(host, BotMaps.Load(), options.Mission ?? throw new InvalidOperationException("--bot needs a mission."), seed);
        for (var frame = 0; !run.Done && (options.Frames is not { } count || frame < count); frame++) run.Step(FrameSeconds);
        Console.Out.WriteLine(run.Result.Summary());
        return host.HookFaults > 0 ? Program.Failure : 0;
    }

    static int RunMonkey(GameHost host, int seed, int seconds, MissionRanges ranges)
    {
        var monkey = new MonkeyRun(host, seed, ranges);
        // A soak plays its whole time: the monkey pressing the menu's Quit does not end it.
        for (var frame = 0L; frame < seconds * 60L; frame++)
            monkey.RunFrame(FrameSeconds, () => host.RunFrame(FrameSeconds));
        Console.Out.WriteLine(monkey.Summary());
        return monkey.Errors + monkey.HookFaults > 0 ? Program.Failure : 0;
    }
}
