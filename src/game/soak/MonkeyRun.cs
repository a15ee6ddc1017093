using System.Diagnostics;
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Input;
using Nightbreach.Core.Logging;
using Nightbreach.Core.Randomness;
using Nightbreach.Core.Scenes;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Game.Soak;

/// <summary>
/// A soak run: random input (<see cref="MonkeyInput"/>) through the host's own input, and every 20 to
/// 60 seconds a change of scene as a restless player would make it: a new mission, a restart, or
/// back to the menu. Counts what it saw for the one-line summary. A fault that escapes a frame is
/// logged, counted, and the run goes on from the menu.
/// </summary>
public sealed class MonkeyRun
{
    readonly GameHost host;
    readonly RandomSource random;
    readonly MissionRanges ranges;
    readonly IReadOnlyList<MissionChoice>? missions;
    readonly LogCounter counter = new();
    float secondsToChange;
    int nextMission;
    Scene? seenScene;

    /// <summary>
    /// Starts driving <paramref name="host"/>, whose missions lie within <paramref name="ranges"/>; with
    /// <paramref name="missions"/>, new missions come from it in turn instead of at random.
    /// </summary>
    public MonkeyRun(GameHost host, int seed, MissionRanges ranges, IReadOnlyList<MissionChoice>? missions = null)
    {
        this.host = host;
        this.ranges = ranges;
        this.missions = missions;
        random = new RandomSource(seed ^ 0x5EED);
        host.Log.AddSink(counter);
        host.Input.AddSource(new MonkeyInput(seed, () => new Vec2(host.Screen.width, host.Screen.height)));
        secondsToChange = NextWait();
    }

    /// <summary>Frames run so far.</summary>
    public long Frames { get; private set; }

    /// <summary>Missions begun so far, restarts included, whoever started them.</summary>
    public int MissionsPlayed { get; private set; }

    /// <summary>Errors logged plus faults that escaped a frame.</summary>
    public long Errors => counter.Errors + EscapedFaults;

    /// <summary>Faults that escaped a frame.</summary>
    public long EscapedFaults { get; private set; }

    /// <summary>Hook calls that threw, logged or only counted.</summary>
    public long HookFaults => host.HookFaults;

    /// <summary>Opens the next mission now, for a run that starts in one.</summary>
    public void StartMission() => OpenMission(NextChoice(), now: true);

    /// <summary>Runs one frame of <paramref name="frame"/>, after the monkey's scene change when one is due.</summary>
    public void RunFrame(float seconds, Action frame)
    {
        secondsToChange -= seconds;
        if (secondsToChange <= 0f)
        {
            ChangeScene();
            secondsToChange = NextWait();
        }
        try
        {
            frame();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            EscapedFaults++;
            host.Log.LogError($"A frame failed: {e}");
            host.Scenes.LoadNow(0);
        }
        Frames++;
        var scene = host.Scenes.ActiveScene;
        if (scene != seenScene && scene?.buildIndex == GameScenes.MissionIndex) MissionsPlayed++;
        seenScene = scene;
    }

    /// <summary>The summary line: frames, missions, errors and the process's peak memory.</summary>
    public string Summary()
    {
        using var process = Process.GetCurrentProcess();
        return $"monkey: frames {Frames}, missions played {MissionsPlayed}, errors {Errors}, hook faults {HookFaults}, peak memory {process.PeakWorkingSet64 >> 20} MB";
    }

    void ChangeScene()
    {
        var roll = random.Range(0, 10);
        var inMission = host.Scenes.ActiveScene?.buildIndex == GameScenes.MissionIndex;
        if (roll < 2 && inMission) host.Scenes.LoadScene(GameScenes.MissionIndex);
        else if (roll < 4) host.Scenes.LoadScene(0);
        else OpenMission(NextChoice(), now: false);
    }

    void OpenMission(MissionChoice choice, bool now)
    {
        choice.WriteTo(host.Prefs);
        if (now) host.Scenes.LoadNow(GameScenes.MissionIndex);
        else host.Scenes.LoadScene(GameScenes.MissionIndex);
    }

    MissionChoice NextChoice()
    {
        if (missions is { Count: > 0 }) return missions[nextMission++ % missions.Count];
        return ranges.Draw(random);
    }

    float NextWait() => random.Range(20f, 60f);
}
