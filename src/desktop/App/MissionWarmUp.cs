using Nightbreach.Core.Hosting;
using Nightbreach.Core.Prefs;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Desktop.App;

/// <summary>
/// Builds and plays a few frames of a mission on a headless host of its own, on a background thread,
/// while the player looks at the menu: the mission's code is compiled by then, so the player's own
/// mission starts without waiting for it. Nothing of that host is kept or shown.
/// </summary>
internal static class MissionWarmUp
{
    const int Frames = 3;

    /// <summary>Starts the warm-up over <paramref name="content"/> (immutable, so both hosts may read it).</summary>
    public static void Start(GameContent content)
    {
        var thread = new Thread(() => Run(content)) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Mission warm-up" };
        thread.Start();
    }

    static void Run(GameContent content)
    {
        try
        {
            var host = new HeadlessHost(1, new MemoryPreferenceStore(), GameScenes.Create(content), rethrowHookExceptions: false);
            host.Load(GameScenes.MissionIndex);
            host.Step(Frames);
        }
        catch (Exception)
        {
            // Only a head start is lost: the player's own mission load meets and reports any fault.
        }
    }
}
