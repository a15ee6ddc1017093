using System.Diagnostics;
using System.Globalization;
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Scenes;

namespace Nightbreach.Desktop.App;

/// <summary>
/// Logs how long the player waits: "menu-start" from the process's start to the menu's first frame on
/// the screen, and "mission-load" from the menu asking for a mission to the mission's first frame.
/// </summary>
/// <remarks>A scene a frame switched to is built at that frame's end, so its own first frame is the next one shown.</remarks>
internal sealed class StartupTimings(GameHost host, Action? onMenuShown) : IDesktopService
{
    const int MenuIndex = 0;
    const int MissionIndex = 1;

    Scene? seen;
    int? previousIndex;
    bool waitingForFirstFrame;
    bool menuShown;

    /// <inheritdoc/>
    public void AfterFrame()
    {
        var scene = host.Scenes.ActiveScene;
        if (scene is null) return;
        if (!ReferenceEquals(scene, seen))
        {
            // The first scene is loaded before the first frame, which has just shown it.
            var loadedBeforeThisFrame = seen is null;
            previousIndex = seen?.buildIndex;
            seen = scene;
            waitingForFirstFrame = !loadedBeforeThisFrame;
            if (waitingForFirstFrame) return;
        }
        else if (!waitingForFirstFrame) return;
        waitingForFirstFrame = false;
        if (scene.buildIndex == MenuIndex && !menuShown)
        {
            menuShown = true;
            var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
            host.Log.Log("menu-start: " + Milliseconds(sinceStart.TotalMilliseconds) + " ms (the process's start to the menu's first frame)");
            onMenuShown?.Invoke();
        }
        else if (scene.buildIndex == MissionIndex && previousIndex == MenuIndex)
        {
            var waited = Stopwatch.GetElapsedTime(host.Scenes.LoadRequestedTimestamp);
            host.Log.Log("mission-load: " + Milliseconds(waited.TotalMilliseconds) + " ms (the menu's start of a mission to the mission's first frame)");
        }
    }

    /// <inheritdoc/>
    public void Dispose() { }

    static string Milliseconds(double value) => Math.Round(value).ToString(CultureInfo.InvariantCulture);
}
