using Nightbreach.Game.Bot;
using Nightbreach.Game.Enemies;
using Nightbreach.Game.Maps;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Players;
using Nightbreach.Game.Scenes;
using Nightbreach.Game.Tests.Support;

namespace Nightbreach.Game.Tests.Bot;

/// <summary>The bot's grenade at a soldier heard round a corner once the alarm is up.</summary>
public class BotThrowTests
{
    const float LimitSeconds = 20f;

    // A wall from the west side to the middle hides the yard's north-west from the start; the gap
    // east of it is open. A soldier walks east behind the wall, towards the gap.
    const string Geometry = """
        { "type": "floor", "position": [0, 0, 6], "size": [24, 24] },
        { "type": "wall", "from": [-12, -6], "to": [12, -6], "height": 4 },
        { "type": "wall", "from": [-12, 18], "to": [12, 18], "height": 4 },
        { "type": "wall", "from": [-12, -6], "to": [-12, 18], "height": 4 },
        { "type": "wall", "from": [12, -6], "to": [12, 18], "height": 4 },
        { "type": "wall", "from": [-12, 7], "to": [-2, 7], "height": 4 }
        """;

    const string Walker = """{ "type": "soldier", "position": [-5, 0, 10], "yaw": 270, "patrol": true, "moveDistance": 2 }""";

    static readonly MapData Map = ArenaMap.Parse("bot-corner.json", Geometry, enemies: Walker);

    [Fact]
    public void Bot_OnTheAlarmHearingASoldierRoundTheCorner_KillsItWithAGrenadeWithoutAShot()
    {
        var host = BotArena.Host(MissionAssets.WithMaps([Map]));
        var run = BotArena.Start(host, map: Map);
        var grenadesAtAlarm = -1;

        while (!run.Done && run.Seconds < LimitSeconds)
        {
            run.Step(BotArena.FrameSeconds);
            if (grenadesAtAlarm >= 0 || run.Bot.Senses?.Hud.Shown != true) continue;
            host.Scenes.ActiveScene!.FindObjectOfType<LevelHolder>()!.WarnAllLevel3();
            grenadesAtAlarm = run.Bot.Senses.Body.Player.GrenadeAmount;
        }

        var player = run.Bot.Senses!.Body.Player;
        Assert.True(run.Result.Won, run.Result.Summary());
        Assert.Equal(0, run.Result.Shots);
        Assert.Equal(grenadesAtAlarm - 1, player.GrenadeAmount);
    }
}
