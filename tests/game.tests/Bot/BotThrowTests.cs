using Nightbreach.Game.Bot;
using Nightbreach.Game.Enemies;
using Nightbreach.Game.Maps;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Players;
using Nightbreach.Game.Scenes;
using Nightbreach.Game.Tests.Support;

namespace Nightbreach.Game.Tests.Bot;

/// <summary>The bot rolls a grenade in to a soldier it hears in the next room once the alarm is up.</summary>
public class BotThrowTests
{
    const float LimitSeconds = 20f;

    // A room of 6 m by 6 m north-west of the start, its doorway in its east wall; a soldier paces a short beat
    // inside, hidden from the start by the room's south wall.
    const string Geometry = """
        { "type": "floor", "position": [0, 0, 6], "size": [24, 24] },
        { "type": "wall", "from": [-12, -6], "to": [12, -6], "height": 4 },
        { "type": "wall", "from": [-12, 18], "to": [12, 18], "height": 4 },
        { "type": "wall", "from": [-12, -6], "to": [-12, 18], "height": 4 },
        { "type": "wall", "from": [12, -6], "to": [12, 18], "height": 4 },
        { "type": "wall", "from": [-8, 6], "to": [-2, 6], "height": 3 },
        { "type": "wall", "from": [-8, 12], "to": [-2, 12], "height": 3 },
        { "type": "wall", "from": [-8, 6], "to": [-8, 12], "height": 3 },
        { "type": "wall", "from": [-2, 6], "to": [-2, 7], "height": 3 },
        { "type": "wall", "from": [-2, 11], "to": [-2, 12], "height": 3 }
        """;

    const string Walker = """{ "type": "soldier", "position": [-5, 0, 9], "yaw": 270, "patrol": true, "moveDistance": 2 }""";

    static readonly MapData Map = ArenaMap.Parse("bot-next-room.json", Geometry, enemies: Walker);

    [Fact]
    public void Bot_OnTheAlarmHearingASoldierInTheNextRoom_KillsItWithAGrenadeWithoutAShot()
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
