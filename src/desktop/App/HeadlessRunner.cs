using Nightbreach.Core.Hosting;
using Nightbreach.Core.Scenes;

namespace Nightbreach.Desktop.App;

/// <summary>The game without a window: fixed 1/60 s frames with the recording renderer, for scripted runs.</summary>
public static class HeadlessRunner
{
    const float FrameSeconds = 1f / 60f;

    /// <summary>Runs --frames frames (or until the game quits) and returns the exit code.</summary>
    public static int Run(AppOptions options, SceneRegistry scenes, GameProfile profile)
    {
        var host = new GameHost(new HostOptions { Seed = options.Seed, Store = profile.Store, Scenes = scenes, LogSinks = profile.Sinks });
        host.Screen.SetWindowSize(options.WindowWidth, options.WindowHeight);
        options.Mission?.WriteTo(host.Prefs);
        host.Scenes.LoadNow(options.Scene);
        for (var frame = 0; (options.Frames is not { } count || frame < count) && !host.Application.QuitRequested; frame++)
            host.RunFrame(FrameSeconds);
        return 0;
    }
}
