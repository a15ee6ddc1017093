/*
 * Checks that colliders follow changes made by game code after they are created: resizing,
 * disabling, moving and bad input. Scenes are built in a callback that hands objects out through
 * captured variables, then the host is stepped and the result is read from a resting height or a
 * ray. The bad-value test is driven by a table of small actions, and it also checks that the world
 * still runs after a refusal.
 */
using Nightbreach.Core.Maths;
using Nightbreach.Core.Physics;

namespace Nightbreach.Core.Tests.Physics;

public class ColliderTests
{
    [Fact]
    public void Capsule_ShrunkEveryFrame_SettlesLowerWithoutAllocating()
    {
        CapsuleCollider capsule = null!;
        var host = PhysicsScenes.Host(scene =>
        {
            scene.Floor();
            // Height counts the round ends, so a 2 unit capsule centred at y = 1 just touches the
            // floor.
            capsule = scene.Capsule("Player", new Vec3(0f, 1f, 0f), 0.5f, 2f);
            // Without this the capsule could tip over, and its centre height would no longer be
            // half its height.
            capsule.WithBody().freezeRotation = true;
        });
        host.AdvanceSeconds(1.5f);
        Assert.Equal(1f, capsule.transform.position.Y, 0.03f);

        // The first change may meet once-only set-up (static tables) that a parallel test has not made yet.
        capsule.height = 1.98f;
        // The counter covers this thread only, so tests running in parallel do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Runs from 1.96 down to 1.0, where the height equals twice the radius and no straight
        // middle is left.
        for (var i = 2; i <= 50; i++) capsule.height = 2f - i * 0.02f;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        host.AdvanceSeconds(1.5f);

        // The body had come to rest, so shrinking it must also set it falling again: half of the
        // final height 1 is 0.5.
        Assert.Equal(0.5f, capsule.transform.position.Y, 0.03f);
    }

    [Fact]
    public void Collider_DisabledThenEnabled_LeavesAndRejoinsQueries()
    {
        BoxCollider wall = null!;
        var host = PhysicsScenes.Host(scene => wall = scene.Box("Wall", new Vec3(0f, 0f, 5f), Vec3.One));
        var world = host.Host.Physics;

        // No step is run between these changes and the rays, so switching a collider must take
        // effect on queries at once.
        wall.enabled = false;
        Assert.False(world.Raycast(Vec3.Zero, Vec3.UnitZ, out _));
        wall.enabled = true;
        Assert.True(world.Raycast(Vec3.Zero, Vec3.UnitZ, out var hit));
        Assert.Same(wall, hit.collider);
        // The wall was given no body, so the hit has a collider but no rigidbody.
        Assert.Null(hit.rigidbody);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StaticCollider_MovedByGameCode_IsFoundWhereItNowIs(bool moveItsParent)
    {
        BoxCollider door = null!;
        var host = PhysicsScenes.Host(scene =>
        {
            var frame = scene.CreateObject("Frame").transform;
            door = scene.Box("Door", new Vec3(0f, 0f, 5f), Vec3.One, frame);
        });
        // Lets the door settle in the world as a still object before it is moved.
        host.Step(3);

        // The frame stands at the origin, so moving it by 3 and moving the door directly both put
        // the door at (3, 0, 5).
        if (moveItsParent) door.transform.parent!.position = new Vec3(3f, 0f, 0f);
        else door.transform.position = new Vec3(3f, 0f, 5f);
        host.Step();

        // The old place must be empty as well as the new one filled; a copy left behind would fail
        // here.
        Assert.False(host.Host.Physics.Raycast(Vec3.Zero, Vec3.UnitZ, out _));
        Assert.True(host.Host.Physics.Raycast(new Vec3(3f, 0f, 0f), Vec3.UnitZ, out _));
    }

    /// <summary>
    /// A row holds the text the message must contain for the field, the text for the object, and
    /// the action that must throw.
    /// </summary>
    public static TheoryData<string, string, Action<Nightbreach.Core.Objects.GameObject>> BadValues => new()
    {
        { "size", "Crate", o => o.AddComponent<BoxCollider>().size = new Vec3(0f, 1f, 1f) },
        { "size", "Crate", o => o.AddComponent<BoxCollider>().size = new Vec3(1f, -2f, 1f) },
        { "size", "Crate", o => o.AddComponent<BoxCollider>().size = new Vec3(float.NaN, 1f, 1f) },
        { "radius", "Crate", o => o.AddComponent<SphereCollider>().radius = 0f },
        { "radius", "Crate", o => o.AddComponent<CapsuleCollider>().radius = -0.5f },
        { "height", "Crate", o => o.AddComponent<CapsuleCollider>().height = -1f },
        { "center", "Crate", o => o.AddComponent<SphereCollider>().center = new Vec3(0f, float.NaN, 0f) },
        { "mass", "Crate", o => o.AddComponent<Rigidbody>().mass = 0f },
        { "drag", "Crate", o => o.AddComponent<Rigidbody>().drag = -1f },
        { "velocity", "Crate", o => o.AddComponent<Rigidbody>().velocity = new Vec3(float.PositiveInfinity, 0f, 0f) },
        { "force", "Crate", o => o.AddComponent<Rigidbody>().AddForce(new Vec3(float.NaN, 0f, 0f)) },
        { "position", "", o => o.transform.position = new Vec3(float.NaN, 0f, 0f) },
        { "origin", "", o => o.scene.Host.Physics.Raycast(new Vec3(float.NaN, 0f, 0f), Vec3.UnitZ, out _) },
        { "radius", "", o => o.scene.Host.Physics.OverlapSphere(Vec3.Zero, -1f, LayerSet.Everything, new List<Collider>()) },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void BadValue_IsRefusedAtTheCallNamingObjectAndField(string field, string objectName, Action<Nightbreach.Core.Objects.GameObject> misuse)
    {
        Nightbreach.Core.Objects.GameObject crate = null!;
        var host = PhysicsScenes.Host(scene =>
        {
            scene.Floor();
            crate = scene.CreateObject("Crate");
            crate.transform.position = new Vec3(10f, 0f, 0f);
        });

        // ThrowsAny also accepts types derived from ArgumentException, so a more specific range
        // error passes.
        var error = Assert.ThrowsAny<ArgumentException>(() => misuse(crate));

        Assert.Contains(field, error.Message);
        Assert.Contains(objectName, error.Message);
        // Stepping on shows that the refused value did not harm the simulation. The ray falls from
        // y = 5 to the floor's top at 0, well away from the crate at x = 10.
        host.AdvanceSeconds(0.2f);
        Assert.True(host.Host.Physics.Raycast(new Vec3(0f, 5f, 0f), -Vec3.UnitY, out var hit));
        Assert.Equal(5f, hit.distance, 0.001f);
    }
}
