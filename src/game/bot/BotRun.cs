using System.Globalization;
using Nightbreach.Core.Hosting;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Game.Bot;

/// <summary>
/// One mission played by the bot, with its referee: stores the choice as the menu would, opens the
/// mission and steps fixed frames until the end screen is up or the time runs out.
/// </summary>
public sealed class BotRun
{
    /// <summary>The longest a mission may take, in game seconds, before the run is called off as lost.</summary>
    public const float TimeLimitSeconds = 900f;

    readonly GameHost host;

    /// <summary>Opens <paramref name="choice"/> on <paramref name="host"/> with a bot seeded with <paramref name="seed"/>.</summary>
    public BotRun(GameHost host, BotMaps maps, MissionChoice choice, int seed, HumanLimits? limits = null)
    {
        this.host = host;
        Choice = choice;
        Bot = new BotPlayer(host, maps, seed, limits);
        choice.WriteTo(host.Prefs);
        Referee = new BotReferee(host.Scenes.LoadNow(GameScenes.MissionIndex));
    }

    public MissionChoice Choice { get; }

    public BotPlayer Bot { get; }

    public BotReferee Referee { get; }

    /// <summary>Game seconds run so far.</summary>
    public float Seconds => host.Time.time;

    /// <summary>Whether the mission has ended or run out of time.</summary>
    public bool Done => Referee.Over || Seconds > TimeLimitSeconds;

    /// <summary>Runs one frame of <paramref name="frameSeconds"/> and takes note of it.</summary>
    public void Step(float frameSeconds)
    {
        host.RunFrame(frameSeconds);
        Referee.Watch();
    }

    /// <summary>Takes note of a frame run by someone else (the window's loop).</summary>
    public void Watch() => Referee.Watch();

    /// <summary>Steps frames of <paramref name="frameSeconds"/> until <see cref="Done"/>, then returns the result.</summary>
    public BotResult Play(float frameSeconds)
    {
        while (!Done) Step(frameSeconds);
        return Result;
    }

    /// <summary>The result so far.</summary>
    public BotResult Result => new(Choice, Referee.Won, Referee.Died, Referee.Over ? Referee.MissionSeconds : Seconds, Referee.Shots, Referee.Hits, Referee.DamageTaken,
        Referee.Over ? Referee.Verdict : Seconds > TimeLimitSeconds ? OutOfTime : Unfinished, Referee.SoldiersLeft);

    /// <summary>The verdict of a run called off at the time limit.</summary>
    public const string OutOfTime = "Out of time";

    /// <summary>The verdict of a run stopped before the mission ended.</summary>
    public const string Unfinished = "Unfinished";
}

/// <summary>How a bot's mission went.</summary>
/// <param name="Seconds">The mission time at the end (or when the run was called off).</param>
/// <param name="Hits">Bullets that struck a soldier.</param>
/// <param name="Verdict">The end screen's title, or <see cref="BotRun.OutOfTime"/> or <see cref="BotRun.Unfinished"/>.</param>
/// <param name="SoldiersLeft">Soldiers still alive at the end.</param>
public sealed record BotResult(MissionChoice Choice, bool Won, bool Died, float Seconds, int Shots, int Hits, int DamageTaken, string Verdict, int SoldiersLeft)
{
    /// <summary>Hits per shot, 0 without shots.</summary>
    public float Accuracy => Shots == 0 ? 0f : (float)Hits / Shots;

    /// <summary>One line for a log or a terminal.</summary>
    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"bot: {(Won ? "won" : Verdict == BotRun.Unfinished ? "stopped" : "lost")} ({Verdict}) in {Seconds:0.0} s, shots {Shots}, hits {Hits} ({Accuracy:P0}), damage taken {DamageTaken}, soldiers left {SoldiersLeft}");
}
