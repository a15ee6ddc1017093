using Nightbreach.Game.Bot;

namespace Nightbreach.Game.Tests.Bot;

/// <summary>The bot and glass: it shoots a soldier through a pane that shatters, and learns from a shot that a pane holds.</summary>
[Collection(BotArenaCollection.Name)]
public class BotGlassTests(BotArenaAssets arena)
{
    const float MissionLimitSeconds = 120f;
    // The middle wall with the window stands at this depth; the soldier is beyond it.
    const float WallZ = 7f;

    [Fact]
    public void Bot_WithASoldierSeenThroughGlassThatShatters_ShootsThroughItWithoutGoingRound()
    {
        var run = Start(breakable: true);
        var wentRound = false;

        while (!run.Done && run.Seconds < MissionLimitSeconds)
        {
            run.Step(BotArena.FrameSeconds);
            if (run.Bot.Senses?.Body.Feet.Z > WallZ) wentRound = true;
        }

        Assert.True(run.Result.Won, run.Result.Summary());
        Assert.False(wentRound, "The bot went round the wall instead of shooting through the glass.");
    }

    [Fact]
    public void Bot_WithASoldierSeenThroughGlassThatHolds_TakesItForAWallToBulletsAfterAShot()
    {
        var run = Start(breakable: false);
        var shotsWhenLearnt = -1;

        while (!run.Done && run.Seconds < MissionLimitSeconds && shotsWhenLearnt < 0)
        {
            run.Step(BotArena.FrameSeconds);
            if (run.Bot.Senses?.Eyes?.Seen.Any(s => s.BehindGlass) == true) shotsWhenLearnt = run.Referee.Shots;
        }

        Assert.True(shotsWhenLearnt >= 1, $"The pane was {(shotsWhenLearnt == 0 ? "taken for bulletproof before any shot" : "never taken for bulletproof")}; {run.Result.Summary()}");
    }

    BotRun Start(bool breakable)
    {
        var (map, assets) = arena.Window(breakable);
        return BotArena.Start(BotArena.Host(assets), map: map);
    }
}
