/*
 * Checks when a DetectObstruction tagged "Wall" lets go of a wall whose MeshRenderer has been
 * switched off. Each test builds its scene inside the callback given to SensorScenes.Host, keeps
 * the sensor and walls in locals, and steps twice before relying on the sensor's lists. It then
 * switches renderers off and steps again. The rule holds only for a sensor beneath a
 * PlayerComponent, and it drops one wall a frame.
 */
using Nightbreach.Core.Objects;
using Nightbreach.Core.Physics;
using Nightbreach.Core.Rendering;
using Nightbreach.Core.Scenes;
using Nightbreach.Game.Enemies;
using Nightbreach.Game.Sensors;
using PlayerComponent = global::Nightbreach.Game.Players.Player;

namespace Nightbreach.Game.Tests.Sensors;

public class WallRendererRuleTests
{
    static GameObject Wall(Scene scene, string name, Vec3 at, bool withRenderer = true)
    {
        var wall = scene.Crate(name, at, "Wall");
        if (withRenderer) wall.AddComponent<MeshRenderer>();
        return wall;
    }

    public enum Owner { Player, LookAlike, Nobody }

    /// <summary>
    /// Puts the sensor two levels below the body (PlayerBody, Rig, Wall_Above), so a player is
    /// found only if the search goes past the direct parent.
    /// </summary>
    static DetectObstruction WallSensor(Scene scene, Owner owner)
    {
        var body = scene.CreateObject("PlayerBody");
        // Switched off: the rule only asks whether a player is above the sensor, and a bare one cannot run.
        if (owner == Owner.Player) body.AddComponent<PlayerComponent>().enabled = false;
        // The bare name Player is a different type from the aliased PlayerComponent, so this owner
        // must count as no player.
        if (owner == Owner.LookAlike) body.AddComponent<Player>();
        var rig = scene.CreateObject("Rig", body.transform);
        return scene.Sensor("Wall_Above", tag: "Wall", parent: rig.transform);
    }

    [Fact]
    public void PlayerWallSensor_WallRendererSwitchedOff_DropsTheWallWithinAFrame()
    {
        DetectObstruction sensor = null!;
        GameObject wall = null!;
        var host = SensorScenes.Host(scene =>
        {
            sensor = WallSensor(scene, Owner.Player);
            wall = Wall(scene, "GlassWall", Vec3.Zero);
        });
        host.Step(2);
        Assert.Equal([wall.GetComponent<MeshRenderer>()], sensor.ObjectNewBotDie);

        wall.GetComponent<MeshRenderer>()!.enabled = false;
        host.Step();

        Assert.Empty(sensor.Object);
        Assert.Empty(sensor.ObjectNewBotDie);
        Assert.False(sensor.Obstruction);
    }

    [Fact]
    public void PlayerWallSensor_TwoRenderersOffInOneFrame_TakesTwoFrames()
    {
        DetectObstruction sensor = null!;
        GameObject first = null!, second = null!;
        var host = SensorScenes.Host(scene =>
        {
            sensor = WallSensor(scene, Owner.Player);
            first = Wall(scene, "First", new Vec3(-0.5f, 0f, 0f));
            second = Wall(scene, "Second", new Vec3(0.5f, 0f, 0f));
        });
        host.Step(2);
        Assert.Equal([first, second], sensor.Object);

        first.GetComponent<MeshRenderer>()!.enabled = false;
        second.GetComponent<MeshRenderer>()!.enabled = false;
        host.Step();
        // Both renderers are off, yet one step removes just the earlier entry: the list goes from
        // two walls to one to none.
        Assert.Equal([second], sensor.Object);
        host.Step();

        Assert.Empty(sensor.Object);
    }

    [Theory]
    [InlineData(Owner.Nobody, true)]
    [InlineData(Owner.LookAlike, true)]
    [InlineData(Owner.Player, false)]
    public void WallSensor_OffThePlayerOrWallWithoutRenderer_KeepsTheWall(Owner owner, bool withRenderer)
    {
        DetectObstruction sensor = null!;
        GameObject wall = null!, other = null!;
        var host = SensorScenes.Host(scene =>
        {
            sensor = WallSensor(scene, owner);
            wall = Wall(scene, "Wall", new Vec3(-0.5f, 0f, 0f), withRenderer);
            other = Wall(scene, "Other", new Vec3(0.5f, 0f, 0f));
        });
        host.Step(2);

        other.GetComponent<MeshRenderer>()!.enabled = false;
        host.Step(2);

        var onPlayer = owner == Owner.Player;
        Assert.Equal(onPlayer ? [wall] : [wall, other], sensor.Object);
        // A wall without a renderer still has an entry here, a null one, and null must not be
        // taken for a renderer that is switched off. Away from the player the list stays empty
        // although both walls are sensed.
        if (onPlayer) Assert.Equal([null], sensor.ObjectNewBotDie);
        else Assert.Empty(sensor.ObjectNewBotDie);
    }
}
