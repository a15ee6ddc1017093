using Nightbreach.Game.Bot;
using Nightbreach.Game.Enemies;
using Nightbreach.Game.Maps;
using Nightbreach.Game.Scenes;
using Nightbreach.Game.Tests.Support;

namespace Nightbreach.Game.Tests.Bot;

/// <summary>The bot keeps out of a soldier's firing range by day when a few steps back do it.</summary>
public class BotRangeTests
{
    const float LimitSeconds = 40f;
    // By day the soldiers fire from within 30 m (Hard) to 32 m (Extreme).
    const float FiringRangeMetres = 32f;

    // A long open strip running north from the start, a soldier at its far end facing the start from
    // beyond Hard's sight and firing range, but within the farthest firing range.
    const string Geometry = """{ "type": "floor", "position": [0, 0, 10], "size": [16, 70] }""";
    const string Soldier = """{ "type": "soldier", "position": [0, 0, 31.5], "yaw": 180, "patrol": false }""";

    static readonly MapData Map = ArenaMap.Parse("bot-range.json", Geometry, enemies: Soldier);

    [Fact]
    public void Bot_BattlingASoldierWithinAFiringRangeByDay_StepsBackOutOfTheFarthestRangeAndWins()
    {
        var host = BotArena.Host(MissionAssets.WithMaps([Map]));
        var run = BotArena.Start(host, map: Map);
        var farthest = 0f;

        while (!run.Done && run.Seconds < LimitSeconds)
        {
            run.Step(BotArena.FrameSeconds);
            var soldier = host.Scenes.ActiveScene!.FindObjectOfType<EnemyAI>();
            if (soldier is { enabled: true } && run.Bot.Senses is { } senses)
                farthest = MathF.Max(farthest, Vec3.Distance(soldier.transform.position, senses.Body.Centre));
        }

        Assert.True(run.Result.Won, run.Result.Summary());
        Assert.True(farthest > FiringRangeMetres, $"The bot stayed within {farthest:0.0} m of the soldier.");
    }
}
