namespace Nightbreach.Game.Tests.Enemies;

public class RagdollTests
{
    const float LyingHeight = 0.3f;

    static (EnemyRange Range, Game.Enemies.EnemyAI Enemy) KilledStanding()
    {
        var range = new EnemyRange().WithEnemy(new Vec3(0f, 0f, 6f), yaw: 180f).Start();
        var enemy = range.Enemy();
        enemy.hp.GetDamage(enemy.hp.Health);
        range.Advance(3f);
        return (range, enemy);
    }

    [Fact]
    public void Death_StandingStill_LimbsEndUpLyingNearTheBody()
    {
        var (_, enemy) = KilledStanding();
        var feet = new Vec3(0f, 0f, 6f);
        Assert.All(enemy.hp.colliders, limb =>
        {
            Assert.True(limb.transform.position.Y < LyingHeight, $"{limb.gameObject.name} still stands at {limb.transform.position}");
            Assert.True(Vec3.Distance(limb.transform.position, feet) < 3f, $"{limb.gameObject.name} flew to {limb.transform.position}");
        });
    }

    [Fact]
    public void Death_GunHeldByPivots_DropsToTheFloorAndGoesWithTheCorpse()
    {
        var (range, _) = KilledStanding();
        var muzzle = range.Host.Scene.Objects.Single(o => o.name == "Muzzle");
        Assert.True(muzzle.transform.position.Y < LyingHeight, $"the gun hangs at {muzzle.transform.position}");
        range.Advance(1.2f);
        Assert.True(muzzle.IsDestroyed);
    }
}
