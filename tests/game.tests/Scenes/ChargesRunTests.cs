using Nightbreach.Core.Input;
using Nightbreach.Core.Maths;
using Nightbreach.Game.Gadgets;
using Nightbreach.Game.Scenes;
using Nightbreach.Game.Tests.Gadgets;

namespace Nightbreach.Game.Tests.Scenes;

/// <summary>The charges played on the Warehouse as a player would: each thrown in the hall, then the storage room breached into the office and walked through.</summary>
[Collection(MissionSceneCollection.Name)]
public class ChargesRunTests(MissionAssets assets)
{
    [Fact]
    public void Warehouse_EachChargeThrown_ThenTheWallBreachedAndWalkedThrough()
    {
        var run = MissionRun.Start(assets, map: 0).WithoutEnemies().Ready();
        var player = run.Player;
        ChargeArena.Equip(player, 1);
        var health = player.health;
        int Live(string name) => run.Host.Scene.Objects.Count(o => o.name == name && !o.IsDestroyed && o.activeInHierarchy);
        void Throw(KeyCode key, Vec3 feet, float yaw, float pitch)
        {
            run.Place(feet, yaw, pitch);
            run.Host.Input.Press(key);
            run.Step();
        }

        // The EMP, tossed down at the hall's mine from a few steps away, knocks it out.
        Throw(ChargeArena.EmpKey, new Vec3(3f, 0f, 3.5f), 90f, -40f);
        Assert.True(run.StepUntil(() => Live("Small explosion") == 1, 2f));
        // The storage room's mine lies far from the hall's and stays.
        Assert.Equal(1, Live("Mine body"));
        run.Advance(0.5f);

        Throw(ChargeArena.FlashbangKey, new Vec3(0f, 0f, -6f), 90f, 0f);
        Assert.True(run.StepUntil(() => Live("Flash") == 1, 2f));
        run.Advance(0.5f);
        Throw(ChargeArena.GrenadeKey, new Vec3(0f, 0f, -6f), 90f, 10f);
        Assert.True(run.StepUntil(() => Live("Explosion") == 1, 3f));
        run.Advance(0.5f);
        Throw(ChargeArena.NoiseKey, new Vec3(0f, 0f, -6f), 120f, 5f);
        Assert.True(run.StepUntil(() => Live("Noise") >= 1, 2.5f));
        Assert.Equal((0, 0, 0, 0), (player.EMPAmount, player.FlashAmount, player.GrenadeAmount, player.NoiseMakerAmount));
        Assert.Equal(health, player.health);

        // The breach section between the storage room and the office, from the storage side.
        run.Advance(1f);
        run.Place(new Vec3(-20f, 0f, 0.9f));
        run.Host.Input.Press(ChargeArena.BreachKey);
        run.Step();
        Assert.True(run.StepUntil(() => player.breachplaced && !player.IsAction, 2f));
        run.Host.Input.Press(ChargeArena.BreachKey);
        run.Step();
        run.Advance(0.5f);
        var wall = run.Host.Scene.Objects.Select(o => o.GetComponent<BreakableWall>()).First(w => w is { IsFragmented: true });
        Assert.Equal("breach", wall!.mainpart!.name);
        Assert.Equal(health, player.health);

        run.Advance(1.5f);
        run.Host.Input.SetAxis("Vertical", 1f);
        Assert.True(run.StepUntil(() => run.Feet.Z > 3.5f, 4f), $"The player stopped at {run.Feet} instead of walking into the office.");
        Assert.Empty(run.Problems);
    }

}
