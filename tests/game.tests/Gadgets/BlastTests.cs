/*
 * Sets off the game's own charges on the enemy range and checks whom they hurt, blind, push or
 * alert. Each test describes a range with its player, enemies and walls, starts it, and then
 * spawns a charge through BlastRange at exact coordinates. Most tests call Explode or Flash
 * themselves to take fuses out of the picture, while the noise maker and DestroyIn run on
 * simulated time. Positions matter to fractions of a unit, because walls, distances and facing
 * decide the outcomes.
 */
using Nightbreach.Core.Maths;
using Nightbreach.Core.Physics;
using Nightbreach.Core.Rendering;
using Nightbreach.Game.Gadgets;
using Nightbreach.Game.Tests.Enemies;

namespace Nightbreach.Game.Tests.Gadgets;

public class BlastTests
{
    [Fact]
    public void Grenade_EnemyBehindAWall_Survives_WhileTheOneInTheOpenDies_AndThePlayerIsHurtThroughAWall()
    {
        CameraShaker shaker = null!;
        // The blast is at (10, 1, 0). One wall at x = 12 covers the first enemy at x = 14, another
        // at z = 1.5 covers the player at z = 3, and the second enemy at z = -3 has nothing in
        // front of it.
        var range = new EnemyRange { PlayerStart = new Vec3(10f, 1f, 3f) }
            .With(scene => shaker = scene.Find("Player")!.CreateChild("Camera").AddComponent<CameraShaker>())
            .WithEnemy(new Vec3(14f, 0f, 0f), yaw: 90f)
            .WithEnemy(new Vec3(10f, 0f, -3f), yaw: 180f)
            .With(BlastRange.Wall(new Vec3(12f, 1.5f, 0f), new Vec3(0.3f, 3f, 4f)))
            .With(BlastRange.Wall(new Vec3(10f, 1.5f, 1.5f), new Vec3(4f, 3f, 0.3f)))
            .Start();
        var grenade = BlastRange.Spawn<Grenade>(range, Gadget.Grenade, new Vec3(10f, 1f, 0f));
        // Held in the air for the frame in which it finds the level.
        grenade.GetComponent<Rigidbody>()!.isKinematic = true;
        range.Step();
        grenade.Explode();

        Assert.False(range.Enemy(0).hp.Dead);
        // The wall takes away all of the damage for an enemy, whereas the player behind the other
        // wall is still hurt.
        Assert.Equal(100f, range.Enemy(0).hp.Health);
        Assert.True(range.Enemy(1).hp.Dead);
        // Three units away behind the wall: 100 / 3, truncated, and a shake of 5 and 10 over 3.
        Assert.Equal(100 - 33, range.Player.health);
        var shake = Assert.Single(shaker.ShakeInstances);
        Assert.Equal((5f / 3f, 10f / 3f), (shake.Magnitude, shake.Roughness));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(2f, 0f)]
    [InlineData(0f, 1.5f)]
    public void Grenade_Body_GetsTheUpwardSpeedPlusThePowerAwayFromTheCentre(float dx, float dy)
    {
        var range = new EnemyRange { PlayerStart = new Vec3(-30f, 1f, 0f) }.Start();
        var at = new Vec3(5f, 0.5f, 5f);
        var crate = BlastRange.Crate(range, at + new Vec3(dx, dy, 0f));
        var grenade = BlastRange.Spawn<Grenade>(range, Gadget.Grenade, at);

        // No frame runs between the spawn and the blast, so gravity adds nothing and the crate's
        // velocity is the blast's alone.
        grenade.Explode();

        // A crate at the very centre has no direction to be pushed in, so only the upward speed is
        // expected. At an offset of 2 along X the result is (power, up_power, 0), and distance
        // does not weaken it.
        var away = dx == 0f && dy == 0f ? Vec3.Zero : Vec3.Normalize(new Vec3(dx, dy, 0f));
        var expected = new Vec3(0f, grenade.up_power, 0f) + away * grenade.power;
        Assert.True(Vec3.Distance(expected, crate.velocity) < 1e-4f, $"{crate.velocity} instead of {expected}");
    }

    /// <summary>
    /// A ledge of 0.2 cuts the line to the feet but not the raised one, so blinding there proves
    /// where the line ends. A ledge of 0.35 cuts both.
    /// </summary>
    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.35f, false)]
    public void Flashbang_LineToAnEnemy_EndsHalfAUnitAboveItsFeet(float ledge, bool blinded)
    {
        // Halfway to the enemy the line from the flashbang to its feet runs at 0.07, to half a unit above them at 0.3.
        var range = new EnemyRange { PlayerStart = new Vec3(-30f, 1f, 0f) }
            .WithEnemy(new Vec3(6f, 0f, 0f), yaw: 90f)
            .With(BlastRange.Wall(new Vec3(3f, ledge / 2f, 0f), new Vec3(0.3f, ledge, 2f)))
            .Start();
        var flashbang = BlastRange.Spawn<Flashbang>(range, Gadget.Flashbang, new Vec3(0f, 0.1f, 0f));

        flashbang.Flash();

        Assert.Equal(blinded, range.Enemy().Flashed);
        Assert.Equal(blinded, range.Enemy().anim!.GetCurrentStateName(0) == "Flashed");
    }

    [Fact]
    public void Emp_NextToAnEnemy_LeavesItAlone()
    {
        var range = new EnemyRange { PlayerStart = new Vec3(-30f, 1f, 0f) }.WithEnemy(new Vec3(2f, 0f, 0f), yaw: 90f).Start();
        var emp = BlastRange.Spawn<EMP>(range, Gadget.EMP, new Vec3(1f, 0.1f, 0f));

        // The enemy is one unit away with nothing between, so it is spared by the kind of charge
        // and not by distance or cover.
        emp.Flash();
        range.Step();

        var enemy = range.Enemy();
        Assert.False(enemy.Flashed);
        Assert.Equal(100f, enemy.hp.Health);
        Assert.Equal(1, range.Level.AlertLevel);
    }

    /// <summary>
    /// At a kill radius of 40 everyone here is well within reach, so only the side they stand on
    /// can spare the front enemy, the player and the crate.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f)]
    [InlineData(3.5f, 7f)]
    [InlineData(40f, 80f)]
    public void Breach_WhateverTheRadii_SparesTheSideItFaces_AndKillsBehindTheWallWithoutALine(float kill, float concuss)
    {
        // A charge on the near face of a wall at x = 10, facing back along -X; a second wall stands in the way behind.
        var range = new EnemyRange { PlayerStart = new Vec3(9f, 1f, 2f) }
            .WithEnemy(new Vec3(9.3f, 0f, 0f), yaw: 90f)
            .WithEnemy(new Vec3(11f, 0f, 0f), yaw: 90f)
            .With(BlastRange.Wall(new Vec3(10f, 1.5f, 0f), new Vec3(0.3f, 3f, 8f)))
            .With(BlastRange.Wall(new Vec3(10.5f, 0.5f, 0f), new Vec3(0.2f, 1f, 2f)))
            .Start();
        var crate = BlastRange.Crate(range, new Vec3(9.5f, 0.2f, -1f));
        // The charge's forward points along -X, away from the wall, and that is the side to be
        // spared. It sits 0.02 off the wall's near face at 9.85.
        var charge = BlastRange.Spawn<BreachCharge>(range, Gadget.BreachCharge, new Vec3(9.83f, 1.2f, 0f), Rotation.LookRotation(-Vec3.UnitX));
        (charge.kill_radius, charge.concuss_radius) = (kill, concuss);

        charge.Explode();

        var front = range.Enemy(0);
        Assert.False(front.hp.Dead || front.Flashed);
        Assert.Equal(100, range.Player.health);
        // An exact zero works because no frame has run, so gravity has not moved the crate either.
        Assert.Equal(Vec3.Zero, crate.velocity);
        Assert.True(range.Enemy(1).hp.Dead);
    }

    [Fact]
    public void Breach_EnemyInTheConcussionRingOnly_IsBlindedForTwoSeconds()
    {
        var range = new EnemyRange { PlayerStart = new Vec3(0f, 1f, 0f) }
            .WithEnemy(new Vec3(20f, 0f, 0f), yaw: 90f)
            .With(BlastRange.Wall(new Vec3(10f, 1.5f, 0f), new Vec3(0.3f, 3f, 8f)))
            .Start();
        // The enemy is about 10.2 from the charge along X, more than either radius, so the blast
        // must reach further behind the wall than a radius measured from the charge itself. Moving
        // the enemy or changing the radii can take it out of the ring.
        var charge = BlastRange.Spawn<BreachCharge>(range, Gadget.BreachCharge, new Vec3(9.83f, 1.2f, 0f), Rotation.LookRotation(-Vec3.UnitX));
        (charge.kill_radius, charge.concuss_radius) = (3.5f, 7f);

        charge.Explode();

        var enemy = range.Enemy();
        Assert.False(enemy.hp.Dead);
        Assert.True(enemy.Flashed);
        // Checks at 1.9 and 2.1 seconds enclose the two seconds without depending on the exact
        // frame.
        range.Advance(1.9f);
        Assert.True(enemy.Flashed);
        range.Advance(0.2f);
        Assert.False(enemy.Flashed);
    }

    [Fact]
    public void NoiseMaker_FirstBeepsTwoSecondsAfterTheThrow_ThenEverySecond_UntilItsLifetimeRunsOut()
    {
        var range = new EnemyRange { PlayerStart = new Vec3(-30f, 1f, 0f) }.WithEnemy(new Vec3(8f, 0f, 0f), yaw: 90f).Start();
        var noise = BlastRange.Spawn<NoiseMaker>(range, Gadget.NoiseMaker, new Vec3(0f, 0.1f, 0f));
        // Read before any frame has run, so it is the full lifetime.
        var lifetime = noise.timer;

        range.Advance(1.9f);
        Assert.Equal(1, range.Level.AlertLevel);
        range.Advance(0.2f);
        // A single beep has raised the level from 1 to 2, and it also makes the enemy look towards
        // the noise.
        Assert.Equal(2, range.Level.AlertLevel);
        Assert.True(range.Enemy().InvestigateLookat);
        Assert.Equal(1, range.Count("Noise"));

        // With the 2.1 seconds already run this stops 0.1 before the lifetime ends, and the next
        // 0.2 goes 0.1 past it.
        range.Advance(lifetime - 2.2f);
        Assert.False(noise.IsDestroyed);
        range.Advance(0.2f);
        Assert.True(noise.IsDestroyed);
    }

    /// <summary>
    /// The object must go with or without an AudioSource, so the fade may not rely on one being
    /// there.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DestroyIn_AfterItsTimer_RemovesTheObject_ItsSoundFadingToNothing(bool withSound)
    {
        var range = new EnemyRange().Start();
        var effect = range.Host.Scene.CreateObject("Effect");
        var source = withSound ? effect.AddComponent<Nightbreach.Core.Audio.AudioSource>() : null;
        if (source is not null) source.maxDistance = 40f;
        effect.AddComponent<DestroyIn>().Timer = 1f;

        range.Advance(0.5f);
        // Halfway through the one-second timer the distance of 40 has fallen to about 20, with 2
        // either way for frame timing.
        if (source is not null) Assert.InRange(source.maxDistance, 18f, 22f);
        Assert.False(effect.IsDestroyed);
        range.Advance(0.6f);
        Assert.True(effect.IsDestroyed);
    }
}
