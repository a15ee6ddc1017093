/*
 * Checks what damage does to a soldier: health, the one-time death steps, the short-lived damage
 * flag and the headshot multiplier. Most tests call GetDamage directly and read the results at
 * once, stepping the range only for things that take time, such as the hitmarker fading or the
 * corpse being removed. The last test goes through a real gun, so it also covers the ray hitting
 * the right body part.
 */
using Nightbreach.Core.Maths;
using Nightbreach.Core.Physics;
using Nightbreach.Core.Rendering;
using Nightbreach.Game.Weapons;

namespace Nightbreach.Game.Tests.Enemies;

public class EnemyHealthTests
{
    static EnemyRange Range() => new EnemyRange().WithEnemy(new Vec3(0f, 0f, 30f), yaw: 180f).Start();

    [Theory]
    [InlineData(100f, true)]
    [InlineData(99.5f, false)]
    public void GetDamage_AgainstHealth_KillsOnlyAtZeroOrBelow(float damage, bool dies)
    {
        var range = Range();
        Assert.Equal(1, range.Level.enemiesleft);
        // From 100 health, 99.5 damage leaves 0.5 and the soldier lives; 100 leaves exactly 0 and
        // kills. The checks follow without a step, so the death, the level's count and the
        // disabled AI must all happen inside this call.
        range.Enemy().hp.GetDamage(damage);
        Assert.Equal(dies, range.Enemy().hp.Dead);
        Assert.Equal(dies ? 0 : 1, range.Level.enemiesleft);
        Assert.Equal(!dies, range.Enemy().enabled);
    }

    [Fact]
    public void Death_Sequence_RagdollsRetagsMarksAndRemovesCorpseAfterFourSeconds()
    {
        var range = Range();
        var enemy = range.Enemy();
        // The slot object above the soldier is what gets removed, and it is taken before the kill
        // so it can be checked afterwards.
        var slot = enemy.transform.parent!.gameObject;
        enemy.hp.GetDamage(500f);

        // Layer 1 is the HUD's Hitmarker layer, and it must change state during the call, before
        // any frame runs.
        Assert.Equal("Hitmarker", range.Hud.GetCurrentStateName(1));
        Assert.False(enemy.cc!.enabled);
        Assert.False(enemy.anim!.enabled);
        // The soldier's main body stays kinematic while its eight limb bodies are released to
        // physics, so the limbs alone carry the ragdoll.
        Assert.True(enemy.rb.isKinematic);
        Assert.Equal(8, enemy.hp.colliders.Length);
        Assert.All(enemy.hp.colliders, limb =>
        {
            Assert.False(limb.isKinematic);
            Assert.Equal("EnemyDeathCollider", limb.gameObject.tag);
        });
        // Still there at 3.9 s and gone at 4.1 s, on either side of the four-second limit.
        range.Advance(3.9f);
        Assert.False(slot.IsDestroyed);
        range.Advance(0.2f);
        Assert.True(slot.IsDestroyed);
    }

    [Fact]
    public void GetDamage_OnDeadEnemy_OnlyLowersHealthAndRaisesFlag()
    {
        var range = Range();
        var health = range.Enemy().hp;
        health.GetDamage(100f);
        // The HUD's hitmarker lasts 0.3 s, so after half a second both it and the damage flag are
        // back at rest and a repeat would be visible.
        range.Advance(0.5f);
        Assert.Equal("None", range.Hud.GetCurrentStateName(1));
        Assert.False(health.OnHealthDecrease);

        // Health goes from 0 to -30 without a floor, but the kill is not counted again and no new
        // hitmarker appears.
        health.GetDamage(30f);
        Assert.Equal(-30f, health.Health);
        Assert.True(health.OnHealthDecrease);
        Assert.Equal(0, range.Level.enemiesleft);
        Assert.Equal("None", range.Hud.GetCurrentStateName(1));
    }

    [Fact]
    public void OnHealthDecrease_AfterHit_ClearsWithinTwoFrames()
    {
        var range = Range();
        var health = range.Enemy().hp;
        health.GetDamage(10f);
        Assert.True(health.OnHealthDecrease);
        range.Step(2);
        Assert.False(health.OnHealthDecrease);
        Assert.Equal(90f, health.Health);
    }

    // The player's real gun, aimed level at head or chest height, fires one round at a soldier 6 m ahead.
    [Theory]
    [InlineData(1.7f, 0f, true)]
    [InlineData(1.25f, 90f, false)]
    public void GunShot_HeadOrBody_DealsTenfoldOrPlainDamage(float eyeHeight, float healthLeft, bool dead)
    {
        GunScript gun = null!;
        // Extras are built after the player and the soldiers, so the Player object can be found
        // here.
        var range = new EnemyRange().WithEnemy(new Vec3(0f, 0f, 6f), yaw: 180f).With(scene =>
        {
            var eye = scene.Find("Player")!.CreateChild("Gun");
            eye.transform.position = new Vec3(0f, eyeHeight, 0f);
            gun = eye.AddComponent<GunScript>();
            gun.cam = eye.AddComponent<Camera>();
            gun.FireRate = 0.1f;
            gun.MagazineSize = 30f;
            gun.GunDamage = 10f;
            gun.enemylayer = LayerSet.Everything;
        }).Start();

        // Held for a single frame so that just one round leaves the magazine, 30 to 29. With 10
        // gun damage, a head hit takes 100 health and a body hit takes 10, leaving 90.
        range.Host.Input.HoldButton("Fire1");
        range.Step();
        range.Host.Input.ReleaseButton("Fire1");

        Assert.Equal(29f, gun.currentammo);
        Assert.Equal(healthLeft, range.Enemy().hp.Health);
        Assert.Equal(dead, range.Enemy().hp.Dead);
    }
}
