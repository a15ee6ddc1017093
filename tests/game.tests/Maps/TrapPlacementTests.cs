/*
 * Checks cameras in a running mission and practice dummies in the map data. The camera test starts
 * a mission, finds the cameras placed in the level and asks its physics about walls and sight
 * lines, while the shared grid supplies the floor positions the player reaches. The dummy test
 * needs no mission and works from the map's solids and the same grid. Map changes that move walls,
 * floors or trap slots can break either test.
 */
using Nightbreach.Core.Maths;
using Nightbreach.Core.Physics;
using Nightbreach.Game.Bot;
using Nightbreach.Game.Enemies;
using Nightbreach.Game.Maps;
using Nightbreach.Game.Scenes;
using Nightbreach.Game.Tests.Maps.Support;
using Nightbreach.Game.Tests.Scenes;

namespace Nightbreach.Game.Tests.Maps;

/// <summary>Every map's cameras hang on a wall watching ground the player crosses, and its dummies stand where a player can practise on them.</summary>
[Collection(MissionSceneCollection.Name)]
public class TrapPlacementTests(MissionAssets assets)
{
    const float BracketReach = 0.45f;
    /// <summary>
    /// The least number of grid positions a camera must both cover and see.
    /// </summary>
    const int WatchedCells = 60;
    const float FallLength = 1.8f;

    public static TheoryData<int> MapIndices => ShippedMapTests.MapIndices;

    [Theory]
    [MemberData(nameof(MapIndices))]
    public void ShippedMap_EveryCamera_HangsOnAWallWatchingGroundThePlayerCrosses(int index)
    {
        var (map, grid) = ShippedMaps.Get(index);
        var run = MissionRun.Start(assets, index, night: false, difficulty: 2);
        run.Step();
        var physics = run.Host.Host.Physics;
        var cameras = new List<EnemyCam>();
        run.Level.gameObject.GetComponentsInChildren(cameras);
        // Each camera slot in the map must have become a camera in the level; otherwise the loop
        // below could pass by checking too few.
        Assert.Equal(map.Traps.Count(t => t.Kind == TrapKind.Camera), cameras.Count);

        foreach (var cam in cameras)
        {
            var head = cam.transform.position;
            // The forward direction is flattened so that a camera tilted down still casts its ray
            // level, straight back into the wall.
            var flat = VectorMath.UnitVector(cam.transform.forward with { Y = 0f });
            Assert.True(physics.Raycast(head, -flat, out _, BracketReach, LayerSet.Of(MapLayers.Wall)), $"The camera at {head} has no wall within {BracketReach} m behind it.");

            var view = cam.detectplayer.transform;
            var half = cam.detectplayer.GetComponent<BoxCollider>()!.size / 2f;
            // A position counts when its chest point, 1 m above the feet, is inside the detection
            // box in the box's own frame and no floor or wall blocks the line to the camera. Being
            // in the box alone is not enough, as it may reach through walls.
            var watched = grid.Positions.Count(feet =>
            {
                var chest = feet + new Vec3(0f, 1f, 0f);
                var local = view.InverseTransformPoint(chest);
                return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y && MathF.Abs(local.Z) <= half.Z
                    && !physics.Linecast(chest, head, GameLayers.FloorWallLayer);
            });
            Assert.True(watched >= WatchedCells, $"The camera at {head} watches only {watched} cells of floor the player reaches.\n{TopDownPlot.Draw(map, grid)}");
        }
    }

    [Theory]
    [MemberData(nameof(MapIndices))]
    public void ShippedMap_Dummies_StandOnReachableFloorWithRoomToFallAndAPlaceToShootFrom(int index)
    {
        var (map, grid) = ShippedMaps.Get(index);
        var solids = map.Solids.Where(s => s.Collides).Select(s => new SolidGeometry(s)).ToList();
        var decoys = map.Traps.Where(t => t.Kind == TrapKind.Decoy).ToList();
        Assert.True(decoys.Count >= 2, $"{map.Name} has no practice spot.");

        foreach (var decoy in decoys)
        {
            var feet = decoy.Position;
            Assert.True(grid.Reaches(feet), $"{decoy.Name} at {feet} is out of the player's reach.\n{TopDownPlot.Draw(map, grid)}");
            // It falls on its back towards +Z, and is shot from the −Z side.
            for (var z = 0.1f; z <= FallLength; z += 0.1f)
                foreach (var x in new[] { -0.25f, 0f, 0.25f })
                {
                    // Raised 0.3 m so that the floor the dummy stands on is not taken for an
                    // obstacle.
                    var p = feet + new Vec3(x, 0.3f, z);
                    Assert.False(solids.Any(s => s.IsNear(p, 0f) && s.Distance(p) == 0f), $"{decoy.Name} at {feet} would fall into a solid at {p}.");
                }
            // Range(3, 4) means four values from 3, so 3, 4, 5 and 6 m are tried and one reachable
            // spot is enough.
            Assert.True(Enumerable.Range(3, 4).Any(d => grid.Reaches(feet - new Vec3(0f, 0f, d))), $"{decoy.Name} at {feet} has no floor 3–6 m in front of it to shoot from.");
        }
    }
}
