/*
 * Puts soldiers in a test range and checks their bursts, reloads, aim spread, damage to the player
 * and effect on neighbours when they die. Most tests step until a condition on the soldier holds,
 * with a time limit that fails the test, and then assert on its public state.
 */
namespace Nightbreach.Game.Tests.Enemies;

public class ShootingTests
{
    [Fact]
    public void Burst_WithTwoRoundsLeft_FiresAllThreeThenReloads()
    {
        var range = new EnemyRange { StartLevel = 3 }.WithEnemy(new Vec3(0f, 0f, 6f), yaw: 180f);
        // Set before Start, so the soldier begins the fight with two rounds.
        range.With(_ => range.Enemy().MagSize = 2f).Start();
        var enemy = range.Enemy();
        Assert.True(range.StepUntil(() => enemy.CurrentAmmo < 0f, 2f));
        // A burst is not cut short by an empty magazine: 2 - 3 = -1. The reload then sets the
        // count back to 2 and does not add to it.
        Assert.Equal(-1f, enemy.CurrentAmmo);
        Assert.True(range.StepUntil(() => enemy.IsReload, 0.5f));
        Assert.True(range.StepUntil(() => !enemy.IsReload, enemy.ReloadTime + 0.5f));
        Assert.Equal(2f, enemy.CurrentAmmo);
    }

    [Theory]
    [InlineData("killed")]
    [InlineData("deactivated")]
    public void Burst_InterruptedAfterFirstShot_FiresNoMore(string interruption)
    {
        var range = new EnemyRange { StartLevel = 3 }.WithEnemy(new Vec3(0f, 0f, 6f), yaw: 180f).Start();
        var enemy = range.Enemy();
        var full = enemy.CurrentAmmo;
        // Stops at the first shot, so the interruption lands inside the burst.
        Assert.True(range.StepUntil(() => enemy.CurrentAmmo < full, 2f));
        Assert.Equal(full - 1f, enemy.CurrentAmmo);
        if (interruption == "killed") enemy.hp.GetDamage(1000f);
        else enemy.gameObject.SetActive(false);
        range.Advance(0.5f);
        Assert.Equal(full - 1f, enemy.CurrentAmmo);
    }

    [Theory]
    [InlineData(1, 6f)]
    [InlineData(2, 4f)]
    [InlineData(3, 3f)]
    public void Spread_WhileEngagedInRange_StartsByLevelAndTightensToMinimum(int level, float start)
    {
        var range = new EnemyRange { StartLevel = level }.WithEnemy(new Vec3(0f, 0f, 6f), yaw: 180f).Start();
        var enemy = range.Enemy();
        Assert.True(range.StepUntil(() => enemy.ShootingPlayer, 2f));
        // The spread may already have begun to tighten on the frame that is seen, hence the 0.1
        // below the start value.
        Assert.InRange(enemy.AccuracyError, start - 0.1f, start);
        range.Advance(4f);
        Assert.True(enemy.ShootingPlayer);
        Assert.Equal(enemy.Min_AccuracyError, enemy.AccuracyError);
    }

    [Fact]
    public void Bullets_FromEngagedSoldier_HurtThePlayer()
    {
        var range = new EnemyRange { StartLevel = 3 }.WithEnemy(new Vec3(0f, 0f, 6f), yaw: 180f).Start();
        range.Advance(3f);
        Assert.True(range.Player.health < 100);
    }

    [Fact]
    public void Die_TurnsNonEngagingNeighboursWithinFiveUnits()
    {
        var range = new EnemyRange()
            .WithEnemy(new Vec3(30f, 0f, 0f), yaw: 90f)
            .WithEnemy(new Vec3(33f, 0f, 0f), yaw: 90f)
            .WithEnemy(new Vec3(38f, 0f, 0f), yaw: 90f)
            .Start();
        range.Enemy(0).hp.GetDamage(100f);
        // The neighbours stand 3 and 8 units from the dead soldier. No frame runs in between, so
        // the turn must happen within GetDamage itself.
        Assert.True(range.Enemy(1).InvestigateLookat);
        Assert.Equal(30f, range.Enemy(1).MoveTarget.X);
        Assert.False(range.Enemy(2).InvestigateLookat);
    }
}
