using Nightbreach.Game.Bot;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Game.Tests.Bot;

/// <summary>The bot plays the arena through the player's controls: it searches, finds the soldier behind the wall, and kills it as a person would.</summary>
[Collection(BotArenaCollection.Name)]
public class BotPlayTests(BotArenaAssets arena)
{
    const float MissionLimitSeconds = 90f;

    [Fact]
    public void Bot_OnAnArenaWithASoldierBehindAWall_FindsAndKillsItAndWins()
    {
        var run = BotArena.Start(arena.Assets);

        var result = Play(run);

        Assert.True(result.Won, result.Summary());
        Assert.Equal(0, result.SoldiersLeft);
        Assert.InRange(result.Hits, 1, result.Shots);
    }

    [Fact]
    public void Bot_FirstShot_ComesNoSoonerThanItsReactionTimeAfterTheSoldierComesIntoView()
    {
        // A slow hand, so the wait cannot be the time the turn and the sights take anyway.
        var limits = new HumanLimits { ReactionSeconds = 1f, ReactionSpreadSeconds = 0f };
        var run = BotArena.Start(arena.Assets, limits);
        float? inView = null, firstShot = null;

        while (!run.Done && run.Seconds < MissionLimitSeconds && firstShot is null)
        {
            run.Step(BotArena.FrameSeconds);
            if (inView is null && SoldierInView(run)) inView = run.Seconds;
            if (run.Referee.Shots > 0) firstShot = run.Seconds;
        }

        Assert.NotNull(inView);
        Assert.NotNull(firstShot);
        Assert.True(firstShot - inView >= limits.ReactionSeconds, $"The first shot came {firstShot - inView:0.000} s after the soldier came into view.");
    }

    static BotResult Play(BotRun run)
    {
        while (!run.Done && run.Seconds < MissionLimitSeconds) run.Step(BotArena.FrameSeconds);
        return run.Result;
    }

    // An outside look at the frame the player saw: the soldier's head on screen with nothing between.
    static bool SoldierInView(BotRun run)
    {
        var player = run.Bot.Senses?.Body.Player;
        if (player?.cam is not { } camera) return false;
        var head = player.gameObject.scene.Objects.FirstOrDefault(o => !o.IsDestroyed && o.activeInHierarchy && o.CompareTag("EnemyHeadCollider"));
        if (head is null) return false;
        var eye = camera.transform.position;
        var screen = camera.WorldToViewportPoint(head.transform.position);
        return screen.Z > 0f && screen.X is >= 0f and <= 1f && screen.Y is >= 0f and <= 1f
            && !player.gameObject.scene.Host.Physics.Linecast(eye, head.transform.position, GameLayers.FloorWallLayer);
    }
}
