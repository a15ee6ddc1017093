/*
 * Checks who receives a collision message and what it says. A shape is dropped on the floor, the
 * host runs long enough for it to land and rest, and the MessageLog on the receiving object is
 * then read. Normals, contact points and relative velocity are judged from the receiver's side, so
 * the two logs of one landing mirror each other.
 */
using Nightbreach.Core.Physics;

namespace Nightbreach.Core.Tests.Physics;

public class CollisionTests
{
    [Fact]
    public void BoxLandingOnFloor_BothObjectsHearItWithNormalsPointingAtThemselves()
    {
        Collider floor = null!, crate = null!;
        var host = PhysicsScenes.Host(scene =>
        {
            floor = scene.Floor();
            floor.Listen();
            crate = scene.Box("Crate", new Vec3(0f, 2f, 0f), Vec3.One);
            crate.WithBody();
            crate.Listen();
        });

        host.AdvanceSeconds(1.5f);

        // Single also proves that resting on the floor does not repeat the message after the
        // landing.
        var onCrate = Assert.Single(crate.GetComponent<MessageLog>()!.Collisions);
        var onFloor = Assert.Single(floor.GetComponent<MessageLog>()!.Collisions);
        Assert.Same(floor, onCrate.Other);
        Assert.Same(crate, onFloor.Other);
        Assert.NotEmpty(onCrate.Contacts);
        foreach (var contact in onCrate.Contacts)
        {
            Assert.Equal(Vec3.UnitY, contact.normal, new Vec3Tolerance(0.01f));
            // Contacts may lie slightly off the floor's top at y = 0, since the shapes can overlap
            // a little on impact.
            Assert.Equal(0f, contact.point.Y, 0.1f);
            Assert.InRange(contact.separation, -0.15f, 0.01f);
        }
        Assert.All(onFloor.Contacts, c => Assert.Equal(-Vec3.UnitY, c.normal, new Vec3Tolerance(0.01f)));
        // The floor is still and the crate was falling: seen from the crate, the floor comes up at it.
        Assert.True(onCrate.RelativeVelocity.Y > 3f);
    }

    [Fact]
    public void ChildColliderOfBody_Touching_MessageGoesToTheBodysObject()
    {
        Rigidbody body = null!;
        var host = PhysicsScenes.Host(scene =>
        {
            scene.Floor();
            var root = scene.CreateObject("Drone");
            root.transform.position = new Vec3(0f, 2f, 0f);
            body = root.AddComponent<Rigidbody>();
            // Box sets a world position, so the skid ends up at local y -0.5 under the root at y =
            // 2.
            scene.Box("Skid", new Vec3(0f, 1.5f, 0f), new Vec3(1f, 0.2f, 1f), root.transform);
            body.Listen();
        });

        host.AdvanceSeconds(1.5f);

        // The log sits on the body's object, not on the skid that did the touching. At rest the
        // body is at 0.5 plus half the skid's thickness, 0.1.
        Assert.Single(body.GetComponent<MessageLog>()!.Collisions);
        // The skid, half a unit below the body's origin, rests on the floor.
        Assert.Equal(0.6f, body.transform.position.Y, 0.03f);
    }
}
