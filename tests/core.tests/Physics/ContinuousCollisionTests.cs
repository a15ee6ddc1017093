/*
 * Checks that small, fast bodies do not skip past what they cross between two steps. Bullet builds
 * a weightless sphere with continuous detection and a message log, and the tests fire it at a thin
 * wall or at another bullet. Success is read from the logged collisions, and for the wall also
 * from where the bullet ends up.
 */
using Nightbreach.Core.Physics;

namespace Nightbreach.Core.Tests.Physics;

public class ContinuousCollisionTests
{
    const float BulletRadius = 0.03f;
    // 1.6 m a step: far more than a bullet's width or a thin wall's.
    const float BulletSpeed = 80f;

    static Rigidbody Bullet(Nightbreach.Core.Scenes.Scene scene, string name, Vec3 at, Vec3 velocity)
    {
        var body = scene.Sphere(name, at, BulletRadius).WithBody();
        // Gravity would bend the path; without it the bullet stays on its line and the distances
        // below hold.
        body.useGravity = false;
        body.mass = 0.01f;
        body.collisionDetectionMode = CollisionDetectionMode.Continuous;
        body.velocity = velocity;
        body.Listen();
        return body;
    }

    [Fact]
    public void FastBullet_ThinWallWithinOneStep_CollidesWithTheWall()
    {
        Collider wall = null!;
        Rigidbody bullet = null!;
        var host = PhysicsScenes.Host(scene =>
        {
            // The wall spans x 5.275 to 5.325. Steps of 1.6 would put the bullet at 4.8 and then
            // 6.4, so checking only the end positions would miss it.
            wall = scene.Box("Wall", new Vec3(5.3f, 1f, 0f), new Vec3(0.05f, 2f, 2f));
            bullet = Bullet(scene, "Bullet", new Vec3(0f, 1f, 0f), new Vec3(BulletSpeed, 0f, 0f));
        });

        host.AdvanceSeconds(0.2f);

        Assert.Contains("collide", bullet.GetComponent<MessageLog>()!.Kinds(wall));
        Assert.True(bullet.transform.position.X < 5.3f);
    }

    // Two bullets closing at 3.2 m a step: head on they cross inside one step and must still meet; a
    // hand's breadth apart they pass.
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.05f, true)]
    [InlineData(0.2f, false)]
    public void FastBullets_CrossingInsideOneStep_MeetOnlyWhenTheirPathsTouch(float sideways, bool meet)
    {
        Rigidbody first = null!, second = null!;
        var host = PhysicsScenes.Host(scene =>
        {
            // The gap of 2 closes within the first step. The radii add up to 0.06, so paths 0.05
            // apart touch and paths 0.2 apart do not.
            first = Bullet(scene, "First", new Vec3(-1f, 1f, 0f), new Vec3(BulletSpeed, 0f, 0f));
            second = Bullet(scene, "Second", new Vec3(1f, 1f, sideways), new Vec3(-BulletSpeed, 0f, 0f));
        });

        host.AdvanceSeconds(0.1f);

        // The log stores colliders, so the other bullet is recognised through the body its
        // collider belongs to.
        var hit = first.GetComponent<MessageLog>()!.Entries.Any(e => e.Kind == "collide" && e.Other.attachedRigidbody == second);
        Assert.Equal(meet, hit);
    }
}
