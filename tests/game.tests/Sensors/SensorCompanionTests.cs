/*
 * Covers two components that work alongside DetectObstruction: DetectObsParent, which merges three
 * sensors into one Obstruction flag, and DetectObstructionChild, which finds the sensor above it
 * in the hierarchy. Both tests wire up a scene through SensorScenes and step it before reading the
 * result.
 */
using Nightbreach.Core.Objects;
using Nightbreach.Game.Enemies;
using Nightbreach.Game.Sensors;

namespace Nightbreach.Game.Tests.Sensors;

public class SensorCompanionTests
{
    /// <summary>
    /// Off along z because SensorScenes.Outside, at x = 10, would lie inside the third sensor of
    /// the row below.
    /// </summary>
    static readonly Vec3 Away = new(0f, 0f, 20f);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void FieldOfView_AnyOfItsThreeSensorsOccupied_ReportsObstruction(int occupied)
    {
        var sensors = new DetectObstruction[3];
        DetectObsParent view = null!;
        GameObject crate = null!;
        var host = SensorScenes.Host(scene =>
        {
            for (var i = 0; i < 3; i++)
            {
                sensors[i] = scene.Sensor($"Sensor{i}");
                // Centres at x = 0, 5 and 10 with boxes 2 wide leave gaps of 3, so the 0.5-unit
                // crate occupies one sensor at a time.
                sensors[i].transform.position = new Vec3(i * 5f, 0f, 0f);
            }
            view = scene.CreateObject("Enemy").AddComponent<DetectObsParent>();
            (view.obs1, view.obs2, view.obs3) = (sensors[0], sensors[1], sensors[2]);
            crate = scene.Crate("Player", Away, "Player");
        });
        host.Step(2);
        Assert.False(view.Obstruction);

        host.MoveTo(crate, new Vec3(occupied * 5f, 0f, 0f), frames: 2);
        Assert.True(view.Obstruction);

        host.MoveTo(crate, Away, frames: 2);
        Assert.False(view.Obstruction);
    }

    [Fact]
    public void Child_BelowASensor_RemembersTheNearestSensorAbove()
    {
        DetectObstruction near = null!;
        DetectObstructionChild child = null!;
        var host = SensorScenes.Host(scene =>
        {
            var outer = scene.Sensor("Outer");
            // Nested under the outer sensor, so the bone has two sensors above it and only a
            // nearest-first search gives the expected one.
            near = scene.Sensor("Near", parent: outer.transform);
            var bone = scene.CreateObject("Bone", near.transform);
            child = bone.AddComponent<DetectObstructionChild>();
        });

        host.Step();

        Assert.Same(near, child.Parent);
    }
}
