/*
 * Pins down how DetectObstruction keeps its list of objects, its count and its Obstruction flag as
 * colliders enter, leave, vanish or are filtered out. Each test builds a small scene through
 * SensorScenes, takes two steps so that the first overlaps are reported, then changes something
 * and steps again. Most changes go through real physics; the trigger-collider test sends its
 * reports by hand through ProbedSensor. The delay tests count frames of 0.02 s, so their numbers
 * depend on SensorScenes.FrameSeconds.
 */
using Nightbreach.Core.Objects;
using Nightbreach.Core.Physics;
using Nightbreach.Game.Enemies;
using Nightbreach.Game.Sensors;

namespace Nightbreach.Game.Tests.Sensors;

public class DetectObstructionTests
{
    [Theory]
    [InlineData("", null, true)]
    [InlineData("Player", null, false)]
    [InlineData("Player", "Player", true)]
    public void Crate_EnteringAndLeaving_ListedOnlyWhenTheTagFilterAccepts(string filter, string? crateTag, bool accepted)
    {
        // Filled in by the build callback, which runs while the host loads the scene, before the
        // first step.
        DetectObstruction sensor = null!;
        GameObject crate = null!;
        var host = SensorScenes.Host(scene =>
        {
            sensor = scene.Sensor(tag: filter);
            crate = scene.Crate("Crate", SensorScenes.Outside, crateTag);
        });
        host.Step(2);
        Assert.False(sensor.Obstruction);

        host.MoveTo(crate, Vec3.Zero);
        Assert.Equal(accepted, sensor.Obstruction);
        Assert.Equal(accepted ? [crate] : [], sensor.Object);
        Assert.Equal(accepted ? 1f : 0f, sensor.count);

        host.MoveTo(crate, SensorScenes.Outside);
        Assert.False(sensor.Obstruction);
        Assert.Empty(sensor.Object);
        Assert.Equal(0f, sensor.count);
    }

    [Fact]
    public void ObjectWithTwoColliders_ListedOnce_FirstColliderToLeaveRemovesIt()
    {
        DetectObstruction sensor = null!;
        GameObject crate = null!;
        BoxCollider second = null!;
        var host = SensorScenes.Host(scene =>
        {
            sensor = scene.Sensor();
            crate = scene.Crate("Crate", Vec3.Zero);
            second = crate.AddComponent<BoxCollider>();
            second.size = new Vec3(0.5f, 0.5f, 0.5f);
            // The crate's own box spans x from -0.25 to 0.25 and this one from 0.25 to 0.75, so
            // both lie inside the sensor, which reaches to 1.
            second.center = new Vec3(0.5f, 0f, 0f);
        });
        host.Step(2);
        Assert.Equal([crate], sensor.Object);
        Assert.Equal(1f, sensor.count);

        // The first box is still inside, yet the object leaves the list: an exit removes the
        // object whichever of its colliders caused it.
        second.enabled = false;
        host.Step();

        Assert.Empty(sensor.Object);
        Assert.False(sensor.Obstruction);
    }

    [Fact]
    public void TriggerCollider_NeverListed_ButItsExitRemovesItsListedObject()
    {
        ProbedSensor sensor = null!;
        GameObject guard = null!;
        BoxCollider guardVolume = null!;
        var host = SensorScenes.Host(scene =>
        {
            sensor = scene.Sensor<ProbedSensor>();
            guard = scene.Crate("Guard", Vec3.Zero);
            guardVolume = guard.AddComponent<BoxCollider>();
            guardVolume.isTrigger = true;
        });
        host.Step(2);
        Assert.Equal([guard], sensor.Object);

        // The guard is already listed for its solid box, so this shows that a trigger's enter adds
        // no second entry.
        sensor.Enter(guardVolume);
        Assert.Equal([guard], sensor.Object);
        // The exit is not filtered by isTrigger, so it takes out the guard although its solid box
        // has not moved.
        sensor.Exit(guardVolume);

        Assert.Empty(sensor.Object);
        Assert.Equal(0f, sensor.count);
        Assert.False(sensor.Obstruction);
    }

    [Fact]
    public void ExitOfAnUnlistedObject_ChangesNeitherCountNorFlag()
    {
        DetectObstruction sensor = null!;
        GameObject player = null!, crate = null!;
        var host = SensorScenes.Host(scene =>
        {
            sensor = scene.Sensor(tag: "Player");
            player = scene.Crate("Player", Vec3.Zero, "Player");
            // Inside the sensor from the start, but without the tag it is never listed; its later
            // exit must not lower the count held by the player object.
            crate = scene.Crate("Crate", new Vec3(0.6f, 0f, 0f));
        });
        host.Step(2);

        host.MoveTo(crate, SensorScenes.Outside);

        Assert.Equal([player], sensor.Object);
        Assert.Equal(1f, sensor.count);
        Assert.True(sensor.Obstruction);
    }

    [Fact]
    public void DelayedSensor_AfterTheLastExit_ClearsHalfASecondAfterTheFirstEmptyFrame()
    {
        DetectObstruction sensor = null!;
        GameObject crate = null!;
        var host = SensorScenes.Host(scene =>
        {
            sensor = scene.Sensor(delay: true);
            crate = scene.Crate("Crate", Vec3.Zero);
        });
        host.Step(2);

        host.MoveTo(crate, SensorScenes.Outside);
        Assert.True(sensor.Obstruction);
        Assert.Equal(0f, sensor.count);
        // 0.46 s is 23 frames, just short of the half second; the 0.06 s below adds 3 more, 0.52 s
        // in all, so the clear has to fall between the two checks.
        host.AdvanceSeconds(0.46f);
        Assert.True(sensor.Obstruction);
        host.AdvanceSeconds(0.06f);

        Assert.False(sensor.Obstruction);
    }

    [Fact]
    public void DelayedClear_WhenSomethingReentersMeanwhile_StillFiresAndTheNextFrameSetsTheFlagAgain()
    {
        DetectObstruction sensor = null!;
        GameObject crate = null!;
        var host = SensorScenes.Host(scene =>
        {
            sensor = scene.Sensor(delay: true);
            crate = scene.Crate("Crate", Vec3.Zero);
        });
        host.Step(2);
        // Five frames are 0.1 s, so the clear is already scheduled but far from due when the crate
        // returns.
        host.MoveTo(crate, SensorScenes.Outside, frames: 5);
        host.MoveTo(crate, Vec3.Zero);
        Assert.True(sensor.Obstruction);

        var seen = new List<bool>();
        // Thirty frames are 0.6 s, enough for the rest of the half-second delay to run out and for
        // the flag to recover afterwards.
        for (var i = 0; i < 30; i++)
        {
            host.Step();
            seen.Add(sensor.Obstruction);
        }

        // One clear, scheduled once for the one emptying, dips the flag for exactly one frame.
        Assert.Equal(1, seen.Count(flag => !flag));
        Assert.True(seen[^1]);
    }

    [Fact]
    public void ListedObject_DestroyedOrDeactivated_IsDroppedAtTheNextStepWithoutFault()
    {
        DetectObstruction sensor = null!;
        GameObject first = null!, second = null!;
        var host = SensorScenes.Host(scene =>
        {
            sensor = scene.Sensor();
            first = scene.Crate("First", new Vec3(-0.5f, 0f, 0f));
            second = scene.Crate("Second", new Vec3(0.5f, 0f, 0f));
        });
        host.Step(2);
        Assert.Equal([first, second], sensor.Object);

        // Covers both ways an object can disappear without moving out: one is destroyed, the other
        // only deactivated.
        host.Scene.Destroy(first);
        second.SetActive(false);
        host.Step(2);

        Assert.Empty(sensor.Object);
        Assert.False(sensor.Obstruction);
        // An empty log shows that the sensor dropped the dead entries without raising an error.
        Assert.Empty(host.Host.LogRecord.Entries);
    }
}
