using Nightbreach.Core.Maths;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Game.Tests.Scenes;

/// <summary>
/// The player's frictionless capsule on the maps' stairs and ramps: standing still it stays where it
/// stopped, and walking still climbs and descends.
/// </summary>
[Collection(MissionSceneCollection.Name)]
public class SlopeFootingTests(MissionAssets assets)
{
    // Map, feet half-way up a flight or a ramp (a little above the slope, to settle onto it), and the facing up it.
    public static TheoryData<int, float, float, float, float> Slopes() => new()
    {
        { 0, 8.9f, 1.9f, 13.05f, -90f },   // Warehouse: the catwalk stairs
        { 3, 0f, 0.65f, 2.85f, 180f },     // VTOL: the cargo bay's rear ramp
        { 4, 26f, 1.3f, -7f, 180f },       // Bunker: the entrance stair
        { 5, 1.2f, 1.6f, -1.1f, 0f },      // House: the hall stair
    };

    [Theory]
    [MemberData(nameof(Slopes))]
    public void StandingStill_OnStairsAndRamps_ThePlayerStaysPut(int map, float x, float y, float z, float yaw)
    {
        var run = StandingOn(map, x, y, z, yaw);
        var stopped = run.Feet;

        run.Advance(6f);

        Assert.True(Vec3.Distance(stopped, run.Feet) < 0.05f, $"slid from {stopped} to {run.Feet}");
        Assert.Empty(run.Problems);
    }

    [Theory]
    [MemberData(nameof(Slopes))]
    public void Walking_UpThenDownStairsAndRamps_ClimbsAndDescends(int map, float x, float y, float z, float yaw)
    {
        var run = StandingOn(map, x, y, z, yaw);
        var start = run.Feet.Y;

        run.Host.Input.SetAxis("Vertical", 1f);
        run.Advance(0.6f);
        var climbed = run.Feet.Y;
        run.Host.Input.SetAxis("Vertical", -1f);
        run.Advance(1.2f);
        run.Host.Input.SetAxis("Vertical", 0f);

        Assert.True(climbed > start + 0.2f, $"walked up from {start} only to {climbed}");
        Assert.True(run.Feet.Y < climbed - 0.4f, $"walked down from {climbed} only to {run.Feet.Y}");
    }

    // The player put down on the slope and given half a second to settle onto it.
    MissionRun StandingOn(int map, float x, float y, float z, float yaw)
    {
        var run = MissionRun.Start(assets, map).WithoutEnemies().Ready();
        run.Place(new Vec3(x, y, z), yaw);
        run.Advance(0.5f);
        return run;
    }
}
