/*
 * Fires a real bullet prefab down a short lane at a wall or a player, and checks its removal and
 * the damage done. Lane builds the scene with one target, Fire launches a bullet from the near
 * end, and the tests advance the host until the flight is over.
 */
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Objects;
using Nightbreach.Core.Physics;
using Nightbreach.Game.Weapons;
using PlayerBody = global::Nightbreach.Game.Players.Player;

namespace Nightbreach.Game.Tests.Weapons;

public class BulletTests
{
    /// <summary>
    /// Distance to the target's centre. Its near face is at 5.75, so a bullet of radius 0.05 at
    /// speed 20 touches it after about 0.285 s, or 15 frames.
    /// </summary>
    const float Target = 6f;

    sealed class Lane
    {
        public HeadlessHost Host { get; } = new(seed: 9) { FrameSeconds = 0.02f };
        public PlayerBody? Player { get; private set; }

        public Lane(string targetTag)
        {
            Host.Load(scene =>
            {
                var target = scene.CreateObject(targetTag);
                target.tag = targetTag;
                target.transform.position = new Vec3(0f, 1f, Target);
                target.AddComponent<BoxCollider>().size = new Vec3(4f, 2f, 0.5f);
                // A wall needs nothing beyond its collider, and Player stays null for it.
                if (targetTag != "Player") return;
                target.AddComponent<Rigidbody>().isKinematic = true;
                Player = target.AddComponent<PlayerBody>();
                // Disabled so that the player's own frame code stays out of the test, leaving
                // health at the 100 set below unless a bullet lowers it.
                Player.enabled = false;
                Player.health = 100;
            });
        }

        public GameObject Fire(float destroyAfter = 5f) => Host.Scene.Instantiate(new Prefab("Bullet", root =>
        {
            root.AddComponent<SphereCollider>().radius = 0.05f;
            var body = root.AddComponent<Rigidbody>();
            // Without gravity the bullet keeps its height of 1, level with the target's centre.
            body.useGravity = false;
            body.collisionDetectionMode = CollisionDetectionMode.Continuous;
            var bullet = root.AddComponent<BulletScript>();
            bullet.rb = body;
            bullet.speed = 20f;
            bullet.damage = 12;
            bullet.destroyAfter = destroyAfter;
        }), new Vec3(0f, 1f, 0f), Quat.Identity);
    }

    [Fact]
    public void Bullet_HitsWall_RemovedWithoutDamage()
    {
        var lane = new Lane("Wall");
        var bullet = lane.Fire();
        lane.Host.AdvanceSeconds(1f);
        Assert.True(bullet.IsDestroyed);
    }

    [Fact]
    public void Bullet_HitsPlayer_DamagesExactlyOnceAndIsRemoved()
    {
        var lane = new Lane("Player");
        var bullet = lane.Fire();
        // Leaves more than a second after the impact, in which a second hit would take health
        // below 88.
        lane.Host.AdvanceSeconds(1.5f);
        Assert.True(bullet.IsDestroyed);
        Assert.Equal(100 - 12, lane.Player!.health);
    }

    [Fact]
    public void Bullet_ZeroLifetime_RemovedBeforeItArrives()
    {
        var lane = new Lane("Player");
        var bullet = lane.Fire(destroyAfter: 0f);
        // Three frames are 0.06 s, or at most 1.2 of the distance, so the removal cannot come from
        // a hit.
        lane.Host.Step(3);
        Assert.True(bullet.IsDestroyed);
        lane.Host.AdvanceSeconds(1f);
        Assert.Equal(100, lane.Player!.health);
    }
}
