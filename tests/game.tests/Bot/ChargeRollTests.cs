using Nightbreach.Core.Objects;
using Nightbreach.Core.Physics;
using Nightbreach.Game.Bot;
using Nightbreach.Game.Gadgets;
using Nightbreach.Game.Players;

namespace Nightbreach.Game.Tests.Bot;

/// <summary>The bot's feel for a thrown charge: where it foresees a grenade when the fuse ends is where the real one is, in the open and off the arena's walls.</summary>
[Collection(BotArenaCollection.Name)]
public class ChargeRollTests(BotArenaAssets arena)
{
    // Off the walls a few metres' error is still a throw that kills (within 6 m).
    const float WithinMetres = 3.5f;
    static readonly Vec3 Hands = new(0f, 1.35f, 0f);

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, -20f)]
    [InlineData(40f, 10f)]
    [InlineData(-70f, 0f)]
    [InlineData(160f, 15f)]
    [InlineData(100f, 0f)]
    [InlineData(-150f, -10f)]
    [InlineData(20f, 10f)]
    public void After_AGrenadeThrownInTheArena_IsWhereTheRealOneGoesOff(float yaw, float pitch)
    {
        var host = BotArena.Host(arena.Assets);
        var run = BotArena.Start(host);
        while (run.Bot.Senses?.Hud.Shown != true) run.Step(BotArena.FrameSeconds);
        var direction = BotAim.Direction(yaw, pitch);

        var player = host.Scenes.ActiveScene!.FindObjectOfType<Player>()!;
        var grenade = host.Scenes.ActiveScene.Instantiate(player.GrenadePrefab!, Hands, Quat.Identity);
        grenade.GetComponent<Rigidbody>()!.velocity = direction * Player.ThrowSpeed;
        var foreseen = ChargeRoll.After(host.Physics, Hands, direction, grenade.GetComponent<Grenade>()!.timer);
        var last = Hands;
        while (grenade.Exists())
        {
            last = grenade.transform.position;
            run.Step(BotArena.FrameSeconds);
        }

        Assert.True(Vec3.Distance(foreseen, last) < WithinMetres, $"Foreseen at {foreseen}, went off at {last}.");
    }
}
