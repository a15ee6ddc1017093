/*
 * Checks how soldiers notice the player and each other: sight, the delay before firing, hits,
 * flashes and the sound of shots. Each test builds an EnemyRange, whose Start already runs one
 * frame, then steps it in 0.02-second frames and reads the soldier's flags and the shared alert
 * level. Timed checks sit just before and just after the expected moment, so a change to a delay
 * in the game usually needs the matching Advance changed here.
 */
using Nightbreach.Game.Audio;
using Nightbreach.Game.Enemies;
using Nightbreach.Game.Maps;

namespace Nightbreach.Game.Tests.Enemies;

public class AwarenessTests
{
    // A soldier 6 m in front of the player, facing it.
    static EnemyRange Facing(int level, bool night = false, float distance = 6f) =>
        new EnemyRange { StartLevel = level, Night = night }.WithEnemy(new Vec3(0f, 0f, distance), yaw: 180f).Start();

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void Sighting_ByAlertLevel_EngagesAtOnceOnlyAtThree(int level, bool engagedOnFirstSight)
    {
        var range = Facing(level);
        var enemy = range.Enemy();
        Assert.True(range.StepUntil(() => enemy.SeePlayer, 2f));
        // Read in the very frame the player is first seen. Level 3 must already be engaging, while
        // levels 1 and 2 get up to one more second.
        Assert.Equal(engagedOnFirstSight, enemy.ShootingPlayer);
        Assert.True(range.StepUntil(() => enemy.ShootingPlayer, 1f));
    }

    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(3, 0.2f)]
    public void Engagement_ByAlertLevel_SetsCountdownToFirstShot(int level, float countdown)
    {
        var range = Facing(level);
        var enemy = range.Enemy();
        Assert.True(range.StepUntil(() => enemy.ShootingPlayer, 2f));
        // StepUntil looks only between frames, so the countdown may already have run a little. Two
        // frames are allowed: 0.46 to 0.5 at level 1, 0.16 to 0.2 at level 3.
        Assert.InRange(enemy.ShootTimer, countdown - 2 * EnemyRange.FrameSeconds, countdown);
        Assert.Equal(30f, enemy.CurrentAmmo);
        Assert.True(range.StepUntil(() => enemy.CurrentAmmo < 30f, countdown + 0.1f));
    }

    [Fact]
    public void Sighting_PlayerDead_NeverEngages()
    {
        // The case is set up through alert level 0. Three seconds covers the two for sighting and
        // one for engaging that the other levels are allowed, so a late engagement would be
        // caught.
        var range = Facing(0);
        range.Advance(3f);
        Assert.True(range.Enemy().SeePlayer);
        Assert.False(range.Enemy().ShootingPlayer);
    }

    [Theory]
    [InlineData(8f, true)]
    [InlineData(14f, false)]
    public void Sighting_AtNight_OnlyWithinTenUnits(float distance, bool seen)
    {
        // Level 3 engages on sight, so only the distance decides here: 8 is inside the ten-unit
        // night limit and 14 is outside.
        var range = Facing(3, night: true, distance: distance);
        range.Advance(1.5f);
        Assert.Equal(seen, range.Enemy().SeePlayer);
    }

    [Fact]
    public void Hit_NotKilling_TurnsToPlayerAndAlarmsOneSecondLater()
    {
        // Yaw 0 turns the soldier's back to the player, so the hit, not sight, has to cause the
        // turn and the alarm.
        var range = new EnemyRange().WithEnemy(new Vec3(0f, 0f, 6f), yaw: 0f).Start();
        var enemy = range.Enemy();
        enemy.hp.GetDamage(10f);
        range.Step();
        Assert.True(enemy.InvestigateLookat);
        // One frame plus 0.9 s is 0.92 s after the hit, still level 1; another 0.2 s makes 1.12 s,
        // past the one-second delay.
        range.Advance(0.9f);
        Assert.Equal(1, range.Level.AlertLevel);
        range.Advance(0.2f);
        Assert.Equal(3, range.Level.AlertLevel);
    }

    [Fact]
    public void GetFlashed_BlindsUntilItEndsThenLooksAround()
    {
        var range = Facing(1);
        var enemy = range.Enemy();
        enemy.GetFlashed(3f);
        range.Advance(1f);
        Assert.True(enemy.Flashed);
        Assert.False(enemy.SeePlayer);
        Assert.False(enemy.ShootingPlayer);
        // A blinded soldier must not raise the alarm, so the level stays at 1 even when the
        // warning is called directly.
        enemy.WarnLevel2();
        Assert.Equal(1, range.Level.AlertLevel);
        // Brings the total to 3.05 s, just past the 3-second flash, while the look around that
        // follows is still running.
        range.Advance(2.05f);
        Assert.False(enemy.Flashed);
        Assert.True(enemy.LookingAround);
    }

    [Fact]
    public void Shot_Landing_WarnsLevelToThreeAndTurnsNeighbours()
    {
        // Soldier 0 faces the player and fires. Soldier 1 stands about 8.9 m from it and must hear
        // the shot; soldier 2, about 38 m away, must not.
        var range = new EnemyRange { StartLevel = 3 }
            .WithEnemy(new Vec3(0f, 0f, 6f), yaw: 180f)
            .WithEnemy(new Vec3(4f, 0f, 14f), yaw: 0f)
            .WithEnemy(new Vec3(30f, 0f, 30f), yaw: 0f)
            .Start();
        Assert.True(range.StepUntil(() => range.Enemy(0).CurrentAmmo < 30f, 2f));
        Assert.True(range.Enemy(1).InvestigateLookat);
        Assert.False(range.Enemy(2).InvestigateLookat);
    }

    // The level's only soldier is engaging when it fires, so its roll alone would say nobody listens.
    [Fact]
    public void Shot_EveryLevelSoldierEngaging_StillTurnsASoldierOutsideTheLevel()
    {
        EnemyAI outsider = null!;
        var slot = new EnemySlot("outsider", EnemyKind.Soldier, new Vec3(4f, 0f, 14f), 0f, false, PatrolTurn.None, 10f, EnemyWeapon.Rifle);
        // The outsider is built through With, so it is neither under the map object nor in
        // range.Enemies, and Enemy(0) is the only soldier the level has.
        var range = new EnemyRange { StartLevel = 3 }
            .WithEnemy(new Vec3(0f, 0f, 6f), yaw: 180f)
            .With(scene => outsider = new EnemyTemplate(new GameSounds(), EnemyRange.FixtureBalance).Build(scene.CreateObject("Outside"), slot))
            .Start();
        Assert.True(range.StepUntil(() => range.Enemy(0).CurrentAmmo < 30f, 2f));
        Assert.True(outsider.InvestigateLookat);
    }
}
