using Nightbreach.Core.Maths;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Game.Tests.Scenes;

/// <summary>
/// Every map's moves, played headless with scripted keys from where a player would start them: a wall
/// climbed by the hook and topped out, and a piece of cover vaulted.
/// </summary>
[Collection(MissionSceneCollection.Name)]
public class RouteTests(MissionAssets assets)
{
    const float Settle = 1f;

    // Map, feet, facing, pitch up to the wall's top edge, and the height of the top.
    public static TheoryData<int, float, float, float, float, float, float> Climbs() => new()
    {
        { 0, 2.5f, 0f, -5f, 0f, 35.8f, 5.18f },     // Warehouse: the container stack in the hall
        { 1, -22f, 0f, -10f, 180f, 10.2f, 2.59f },  // Harbor: the front container of the long stack
        { 2, 3f, 0.01f, -9f, 0f, 20f, 3.5f },        // Office: the lift machinery deck over the lobby
        { 3, 26f, 0f, -1.5f, 0f, 38.8f, 5.18f },    // VTOL: the container stack by the east apron
        { 4, 29.3f, 0f, -11.4f, -90f, 22f, 2.4f },   // Bunker: the landing inside the blast door
        { 5, 14f, 0f, 0.2f, -90f, 27.2f, 3f },       // House: the garage roof at the bedroom door
    };

    // Map, feet and facing in front of low cover.
    public static TheoryData<int, float, float, float, float> Vaults() => new()
    {
        { 0, -3f, 0f, 3.3f, 0f },        // Warehouse: a crate in the hall
        { 1, -29f, 0f, -4.2f, 180f },    // Harbor: a crate by the west fence
        { 2, 0f, 0.01f, -8f, 0f },       // Office: the reception desk
        { 3, -15.2f, 0f, 2f, 90f },      // VTOL: a concrete barrier on the apron
        { 4, 10.5f, 0f, -2.7f, 180f },   // Bunker: a crate in the storeroom
        { 5, -2.4f, 0f, 10.4f, 0f },     // House: the low patio wall
    };

    [Theory]
    [MemberData(nameof(Climbs))]
    public void Climb_EveryMap_TheHookTakesThePlayerUpTheWallAndOverTheTop(int map, float x, float y, float z, float yaw, float pitch, float top)
    {
        var run = MissionRun.Start(assets, map).WithoutEnemies().Ready();
        run.Place(new Vec3(x, y, z), yaw, pitch);

        ClimbAndTopOut(run);

        Assert.Equal(top, run.Feet.Y, 0.15f);
        Assert.Empty(run.Problems);
    }

    [Fact]
    public void Climb_HarborStack_TwoContainersHighInTwoRopes()
    {
        var run = MissionRun.Start(assets, 1).WithoutEnemies().Ready();
        run.Place(new Vec3(-22f, 0f, -10f), 180f, 10.2f);
        ClimbAndTopOut(run);
        Assert.Equal(2.59f, run.Feet.Y, 0.15f);

        // Standing on the front container, the second tier is an arm's length away.
        run.Place(new Vec3(-22f, 2.59f, -15.6f), 180f, 25f);
        ClimbAndTopOut(run);
        Assert.Equal(5.18f, run.Feet.Y, 0.15f);
        Assert.InRange(run.Feet.Z, -22.2f, -17.3f);
    }

    [Fact]
    public void Climb_HouseGarage_LeadsInThroughTheBedroomDoor()
    {
        var run = MissionRun.Start(assets, 5).WithoutEnemies().Ready();
        run.Place(new Vec3(14f, 0f, 0.2f), -90f, 27.2f);
        ClimbAndTopOut(run);

        run.Host.Input.SetAxis("Vertical", 1f);
        run.Advance(2.5f);
        Assert.True(run.Feet.X < 7f, $"Stopped at {run.Feet}.");
        Assert.Equal(3f, run.Feet.Y, 0.15f);
    }

    [Theory]
    [MemberData(nameof(Vaults))]
    public void Vault_EveryMap_ForwardIntoLowCover_GoesOntoOrOverIt(int map, float x, float y, float z, float yaw)
    {
        var run = MissionRun.Start(assets, map).WithoutEnemies().Ready();
        var start = new Vec3(x, y, z);
        run.Place(start, yaw);
        var forward = run.Player.transform.forward;
        var input = run.Host.Input;

        input.SetAxis("Vertical", 1f);
        Assert.True(run.StepUntil(() => run.Player.Vaulting, 2f), "No vault started.");
        Assert.True(run.StepUntil(() => !run.Player.Vaulting, 1f));
        input.SetAxis("Vertical", 0f);
        run.Advance(Settle);

        // Up onto it, or over it and down beyond; never back on this side of it.
        var up = run.Feet.Y - start.Y;
        var along = Vec3.Dot(run.Feet - start, forward);
        Assert.True(along > 1f && (up > 0.4f || along > 1.6f), $"Ended at {run.Feet}.");
        Assert.Empty(run.Problems);
    }

    // Fires the hook, waits for the gun to come back, then holds forward: walks to the wall, climbs and
    // goes over the top, where the hook lets go.
    static void ClimbAndTopOut(MissionRun run)
    {
        var input = run.Host.Input;
        input.Press(KeyCode.B);
        run.Step();
        Assert.True(run.Player.IsRappelling, "Nothing to hook within reach.");
        run.Advance(0.9f);
        input.SetAxis("Vertical", 1f);
        var onRope = run.StepUntil(() => run.Player.OnRappel, 4f);
        Assert.True(onRope, "The rope never took the player's weight.");
        Assert.True(run.StepUntil(() => !run.Player.IsRappelling, 8f), $"Still on the rope at {run.Feet}.");
        input.SetAxis("Vertical", 0f);
        run.Advance(Settle);
    }
}
