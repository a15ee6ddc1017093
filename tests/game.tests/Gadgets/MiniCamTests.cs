/*
 * Throws the mini-camera in a bare scene of one floor and one wall, then checks whether it stuck,
 * how its view turns and when its camera is on. Thrown does the shared part: it builds the scene,
 * gives the body its velocity and returns once the flight is over. The shooting test uses a full
 * player rig instead, since it needs a gun and the player's own state.
 */
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Maths;
using Nightbreach.Core.Objects;
using Nightbreach.Core.Physics;
using Nightbreach.Game.Audio;
using Nightbreach.Game.Effects;
using Nightbreach.Game.Gadgets;
using Nightbreach.Game.Maps;
using Nightbreach.Game.Tests.Players;

namespace Nightbreach.Game.Tests.Gadgets;

/// <summary>The mini-camera as its template builds it: thrown, sticking, looking around and shot.</summary>
public class MiniCamTests
{
    static readonly Prefab template = GadgetTable.Standard.For(Gadget.MiniCamera).Template!.Build(new MaterialCache(), new GameSounds());

    // A wall whose face looks towards −Z at z = 4, and the floor: the wall tagged as the map's walls are, the floor not.
    static (HeadlessHost Host, MiniCam Minicam) Thrown(Vec3 velocity)
    {
        var host = new HeadlessHost(3) { FrameSeconds = 0.02f };
        MiniCam minicam = null!;
        host.Load(scene =>
        {
            Solid(scene, "Floor", "", MapLayers.Floor, new Vec3(0f, -0.5f, 0f), new Vec3(60f, 1f, 60f));
            Solid(scene, "Wall", "Wall", MapLayers.Wall, new Vec3(0f, 2f, 4.25f), new Vec3(10f, 4f, 0.5f));
            minicam = scene.Instantiate(template, new Vec3(0f, 1.5f, 0f), Quat.Identity).GetComponent<MiniCam>()!;
            // Set while the scene loads, so the camera is already moving in its first frame.
            minicam.rb.velocity = velocity;
        });
        // At 20 m/s the wall 4 m away is reached in about 0.2 s; the rest of the time shows that
        // it stays where it ended.
        host.AdvanceSeconds(1.5f);
        return (host, minicam);
    }

    [Fact]
    public void Thrown_AtAWall_SticksFacingOutATenthOffTheHitPoint()
    {
        var (_, minicam) = Thrown(new Vec3(0f, 0f, 20f));

        Assert.True(minicam.hitSurface);
        Assert.True(minicam.rb.isKinematic);
        // The wall's face looks towards -Z, so a forward Z of -1 is straight out of it.
        Assert.Equal(-1f, minicam.transform.forward.Z, 3);
        Assert.Equal(4f, minicam.hitpoint.Z, 1);
        // With the hit at z = 4 and forward at -Z, the camera's own position comes to about z =
        // 3.9.
        Assert.Equal(minicam.hitpoint + 0.1f * minicam.transform.forward, minicam.transform.position, new Players.Vec3Comparer(0.001f));
    }

    [Fact]
    public void Thrown_AtTheFloor_DoesNotStickAndStaysAFreeBody()
    {
        var (_, minicam) = Thrown(new Vec3(0f, -20f, 0f));

        Assert.False(minicam.hitSurface);
        Assert.False(minicam.rb.isKinematic);
        // Up to 0.2 leaves room for the body's own size as it lies on the floor.
        Assert.InRange(minicam.transform.position.Y, 0f, 0.2f);
    }

    [Fact]
    public void Viewed_MouseTurnsTheCameraOnly_AndUnviewedItsCameraIsOff()
    {
        var (host, minicam) = Thrown(new Vec3(0f, 0f, 20f));
        // Kept to show later that looking around does not move the body.
        var stuckAt = minicam.transform.position;
        Assert.False(minicam.cam.gameObject.activeSelf);

        minicam.isactive = true;
        host.Input.SetAxis("Mouse X", 5f);
        host.Step(20);

        Assert.True(minicam.cam.isActiveAndEnabled);
        Assert.Equal(2f, minicam.cam.depth);
        // A dot product below 0.95 means the view has turned more than about 18° from the body.
        Assert.True(Vec3.Dot(minicam.cam.transform.forward, minicam.transform.forward) < 0.95f);
        Assert.Equal(stuckAt, minicam.transform.position);
        minicam.isactive = false;
        // The flag gets one frame to take effect before the camera is checked.
        host.Step();
        Assert.False(minicam.cam.gameObject.activeSelf);
    }

    [Fact]
    public void Shot_DestroysItInASmallBlast_AndLetsThePlayerThrowAnother()
    {
        var rig = new PlayerRig();
        rig.FinishDraw();
        rig.Gun.Aiming = true;
        // Set by hand because this camera is instantiated, not thrown; only then does the false
        // below show that its destruction cleared the flag.
        rig.Player.MinicamActive = true;
        var minicam = rig.Host.Scene.Instantiate(template, new Vec3(0f, 1.7f, 4f), Rotation.Euler(0f, 180f, 0f));
        // Kinematic, it hangs in the line of fire instead of dropping before the shot.
        minicam.GetComponent<Rigidbody>()!.isKinematic = true;

        rig.Host.Input.PressButton("Fire1");
        rig.Host.Step(2);

        Assert.True(minicam.IsDestroyed);
        Assert.False(rig.Player.MinicamActive);
        Assert.Equal(1, rig.CountObjects("Mini-camera blast"));
    }

    static void Solid(Core.Scenes.Scene scene, string name, string tag, int layer, Vec3 center, Vec3 size)
    {
        var solid = scene.CreateObject(name);
        // An empty tag is skipped, so the object keeps the one it was created with.
        if (tag.Length > 0) solid.tag = tag;
        solid.layer = layer;
        solid.transform.position = center;
        solid.AddComponent<BoxCollider>().size = size;
    }
}
