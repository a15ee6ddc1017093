/*
 * Puts a drone over a flat 60 m floor in a headless scene, holds stick or mouse axes, and checks
 * the velocity, position or heading that follows. Flying builds the scene and hands back an active
 * drone; Drive adds stick input on top of it and returns the resulting velocity. Each call makes
 * its own host, so the tests share nothing but the static template. Axes are set after Flying
 * returns and stay held through the steps that follow.
 */
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Maths;
using Nightbreach.Core.Objects;
using Nightbreach.Core.Physics;
using Nightbreach.Game.Audio;
using Nightbreach.Game.Effects;
using Nightbreach.Game.Gadgets;
using Nightbreach.Game.Maps;

namespace Nightbreach.Game.Tests.Gadgets;

/// <summary>The drone as its template builds it, driven on a floor (or, to measure its push alone, in the air).</summary>
public class DroneTests
{
    static readonly Prefab template = GadgetTable.Standard.For(Gadget.Drone).Template!.Build(new MaterialCache(), new GameSounds());

    static (HeadlessHost Host, Drone Drone) Flying(Action<Core.Scenes.Scene>? build = null, Vec3? at = null, bool inTheAir = false)
    {
        // At 0.02 s a frame, Drive's default 10 frames last 0.2 s and the 50 of the floor test one
        // second.
        var host = new HeadlessHost(3) { FrameSeconds = 0.02f };
        Drone drone = null!;
        host.Load(scene =>
        {
            var floor = scene.CreateObject("Floor");
            floor.layer = MapLayers.Floor;
            floor.transform.position = new Vec3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>().size = new Vec3(60f, 1f, 60f);
            build?.Invoke(scene);
            drone = scene.Instantiate(template, at ?? Vec3.Zero, Quat.Identity).GetComponent<Drone>()!;
        });
        if (inTheAir)
        {
            // Lifted 10 m with gravity off, the drone's velocity holds neither floor friction nor
            // falling, only what its own push gives.
            drone.transform.position = new Vec3(0f, 10f, 0f);
            drone.rb.useGravity = false;
        }
        // One frame passes with the drone still parked, before it is activated.
        host.Step();
        drone.isactive = true;
        return (host, drone);
    }

    /// <summary>
    /// The velocity is turned into the drone's own frame, so X is sideways and Z forward whichever
    /// way it has turned.
    /// </summary>
    static Vec3 Drive(float horizontal, float vertical, int frames = 10, bool inTheAir = true)
    {
        var (host, drone) = Flying(inTheAir: inTheAir);
        host.Input.SetAxis("Horizontal", horizontal);
        host.Input.SetAxis("Vertical", vertical);
        host.Step(frames);
        return drone.transform.InverseTransformDirection(drone.rb.velocity);
    }

    [Fact]
    public void Drive_FullDiagonal_GivesEachAxisAbout071OfTheFullPush()
    {
        var forward = Drive(0f, 1f).Z;
        var sideways = Drive(1f, 0f).X;
        var diagonal = Drive(1f, 1f);

        Assert.True(forward > 0.5f);
        // A full diagonal shortened to length 1 leaves 1/√2 ≈ 0.7071 on each axis; unshortened,
        // the ratio would be near 1. Comparing ratios keeps the test independent of how strong the
        // push is.
        Assert.Equal(0.7071f, diagonal.Z / forward, 2);
        Assert.Equal(0.7071f, diagonal.X / sideways, 2);
    }

    /// <summary>
    /// A stick of 0.4 drives forward but does not slide sideways, and 0.3 on both axes moves
    /// neither. Each row holds the stick for one second, and a speed up to 0.05 counts as standing
    /// still.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0f, false, false)]
    [InlineData(0f, 0.4f, false, true)]
    [InlineData(0f, -0.4f, false, true)]
    [InlineData(0.6f, 0f, true, false)]
    [InlineData(0.3f, 0.3f, false, false)]
    public void Drive_OnTheFloor_SidewaysNeedsMoreThanHalfAStickAndForwardAThird(float horizontal, float vertical, bool slides, bool drives)
    {
        var moved = Drive(horizontal, vertical, frames: 50, inTheAir: false);

        Assert.Equal(slides, MathF.Abs(moved.X) > 0.05f);
        Assert.Equal(drives, MathF.Abs(moved.Z) > 0.05f);
        // The direction is compared only where the drone drives, since the sign of a nearly zero
        // speed means nothing.
        if (drives) Assert.Equal(MathF.Sign(vertical), MathF.Sign(moved.Z));
    }

    [Fact]
    public void Drive_Parked_IgnoresTheStick()
    {
        var (host, drone) = Flying();
        drone.isactive = false;
        host.Input.SetAxis("Vertical", 1f);
        host.Input.SetAxis("Mouse X", 10f);
        host.Step(30);

        Assert.True(drone.rb.velocity.Length() < 0.05f);
        Assert.False(drone.dronecam.gameObject.activeSelf);
    }

    [Fact]
    public void LowObstacleAhead_HoldingForward_ReappliesTheKickEveryFrame()
    {
        // The block spans z 0.35 to 0.75 and is 0.2 high, low enough to obstruct the lower sensor
        // and leave the upper one free.
        var (host, drone) = Flying(scene => Block(scene, new Vec3(0f, 0.1f, 0.55f), new Vec3(3f, 0.2f, 0.4f)));
        host.Input.SetAxis("Vertical", 1f);
        var kick = new Vec3(0f, 2f, 2f);

        var kicked = 0;
        for (var frame = 0; frame < 3; frame++)
        {
            host.Step();
            Assert.True(drone.wall.Obstruction && !drone.wallforward.Obstruction);
            // Matching the kick after every frame shows the velocity is set, not added to: a
            // second kick on top of the first would give 4 up and 4 forward.
            if (Vec3.Distance(drone.rb.velocity, kick) < 1e-4f) kicked++;
        }
        Assert.Equal(3, kicked);
        host.Step(40);
        // The block's far face is at z = 0.75, so past 0.8 the drone's origin has crossed it.
        Assert.True(drone.transform.position.Z > 0.8f, $"The drone stopped at {drone.transform.position}.");
    }

    [Fact]
    public void WallAhead_HoldingForward_NeverKicks()
    {
        // Same depth as the low block, but 2 m high, so the upper sensor is obstructed too.
        var (host, drone) = Flying(scene => Block(scene, new Vec3(0f, 1f, 0.55f), new Vec3(3f, 2f, 0.4f)));
        host.Input.SetAxis("Vertical", 1f);
        for (var frame = 0; frame < 20; frame++)
        {
            host.Step();
            Assert.True(drone.rb.velocity.Y < 0.5f);
        }
        // Without this the test would also pass if the drone had never come up to the wall.
        Assert.True(drone.wallforward.Obstruction);
    }

    [Fact]
    public void MouseX_TurnsTheDroneAboutTheVerticalOnly_AsFarAsItWouldTurnTheView()
    {
        var (host, drone) = Flying();
        // 300 axis units: 600 pixels of mouse, which turn the player's own view 90° at the usual sensitivity.
        for (var frame = 0; frame < 30; frame++)
        {
            host.Input.SetAxis("Mouse X", 10f);
            host.Step();
        }
        // The 1.2 s without input let the turn die down before the heading is read.
        host.Input.SetAxis("Mouse X", 0f);
        host.Step(60);

        var forward = drone.transform.forward;
        // With X first, the angle is 0° along +Z and grows towards +X.
        var turned = float.RadiansToDegrees(MathF.Atan2(forward.X, forward.Z));
        Assert.InRange(turned, 60f, 120f);
        Assert.Equal(1f, drone.transform.up.Y, 3);
    }

    /// <summary>
    /// The position is the box's centre, so a block standing on the floor needs a centre Y of half
    /// its height.
    /// </summary>
    static void Block(Core.Scenes.Scene scene, Vec3 center, Vec3 size)
    {
        var block = scene.CreateObject("Block");
        block.tag = "Wall";
        block.layer = MapLayers.Wall;
        block.transform.position = center;
        block.AddComponent<BoxCollider>().size = size;
    }
}
