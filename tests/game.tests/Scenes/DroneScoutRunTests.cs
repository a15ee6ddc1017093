using Nightbreach.Core.Input;
using Nightbreach.Core.Maths;
using Nightbreach.Core.Objects;
using Nightbreach.Game.Enemies;
using Nightbreach.Game.Gadgets;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Game.Tests.Scenes;

/// <summary>A scout on the Warehouse sends the drone out of the loading bay and into the hall to find a soldier the player cannot see.</summary>
[Collection(MissionSceneCollection.Name)]
public class DroneScoutRunTests(MissionAssets assets)
{
    const int ScoutClass = 8;
    const float ChestHeight = 1.3f;
    const float BayWall = 14f;

    // Round the forklift, out of the bay through the wide gap in its west wall, then along the hall.
    static readonly Vec3[] Route = [new(19.2f, 0f, -2.5f), new(15.5f, 0f, 0f), new(12.5f, 0f, 0f), new(6f, 0f, -1f)];

    [Fact]
    public void WarehouseScout_FliesTheDroneRoundTheCorner_AndSpotsASoldierOutOfThePlayersSight()
    {
        var run = MissionRun.Start(assets, map: 0, difficulty: 2, playerClass: ScoutClass).Ready();
        var input = run.Host.Input;
        input.Press(KeyCode.Alpha1);
        run.Advance(2f);
        input.Press(KeyCode.Alpha1);
        run.Advance(0.6f);
        Assert.True(run.Player.IsDroning);

        var drone = run.Player.Currentdrone!.GetComponent<Drone>()!;
        var camera = drone.dronecam;
        var physics = run.Host.Host.Physics;
        var eyes = run.Camera.transform.position;
        var enemies = new List<EnemyAI>();
        run.Level.gameObject.GetComponentsInChildren(enemies);
        EnemyAI? spotted = null;
        var leg = 0;
        for (var frame = 0; frame < 20f / MissionRun.FrameSeconds && spotted is null; frame++)
        {
            if (leg < Route.Length && Flat(Route[leg] - drone.transform.position).Length() < 0.8f) leg++;
            Steer(input, drone, leg < Route.Length ? Route[leg] : drone.transform.position + drone.transform.forward);
            run.Step();
            // Only what lies past the corner counts: the hall beyond the bay's west wall.
            if (leg < 2) continue;
            spotted = enemies.FirstOrDefault(enemy =>
            {
                var chest = enemy.transform.position + new Vec3(0f, ChestHeight, 0f);
                var seen = camera.WorldToViewportPoint(chest);
                return enemy.enabled && enemy.transform.position.X < BayWall && seen.Z > 0f && seen.X is > 0.1f and < 0.9f && seen.Y is > 0.1f and < 0.9f
                    && !physics.Linecast(camera.transform.position, chest, GameLayers.FloorWallLayer)
                    && physics.Linecast(eyes, chest, GameLayers.FloorWallLayer);
            });
        }

        Assert.True(leg >= 2, $"The drone got stuck at {drone.transform.position} on its way to {Route[Math.Min(leg, Route.Length - 1)]}.");
        Assert.NotNull(spotted);
        Assert.True(run.Player.IsDroning);
        Assert.Equal(eyes, run.Camera.transform.position);
        Assert.Empty(run.Problems);
    }

    // A pilot's thumbs: turn towards the point, drive once it is roughly ahead.
    static void Steer(ScriptedInput input, Drone drone, Vec3 target)
    {
        var to = Flat(target - drone.transform.position);
        var forward = Flat(drone.transform.forward);
        var angle = float.RadiansToDegrees(MathF.Atan2(Vec3.Cross(forward, to).Y, Vec3.Dot(forward, to)));
        input.SetAxis("Mouse X", Math.Clamp(angle * 0.15f, -6f, 6f));
        input.SetAxis("Vertical", MathF.Abs(angle) < 35f ? 1f : 0f);
    }

    static Vec3 Flat(Vec3 v) => v with { Y = 0f };
}
