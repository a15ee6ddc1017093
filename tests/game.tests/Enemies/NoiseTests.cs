/*
 * Checks what a noise does to those around it: damage to the player, camera shake, and soldiers
 * who hear it and raise the alert level. Each test starts an EnemyRange, drops a source with Noise
 * and calls one of its methods directly. Results are read with no frame in between, so the effects
 * have to happen inside the call.
 */
using Nightbreach.Core.Objects;
using Nightbreach.Core.Rendering;
using Nightbreach.Game.Audio;

namespace Nightbreach.Game.Tests.Enemies;

public class NoiseTests
{
    /// <summary>
    /// Adds the source to the running scene, so call it only after Start has loaded one.
    /// </summary>
    static SoundCamshakeRadius Noise(EnemyRange range, Vec3 at)
    {
        var source = range.Host.Scene.CreateObject("Noise");
        source.transform.position = at;
        return source.AddComponent<SoundCamshakeRadius>();
    }

    [Theory]
    [InlineData(0.5f, 100)]
    [InlineData(2f, 50)]
    [InlineData(3f, 33)]
    [InlineData(4f, 25)]
    public void PlayerDamageFaloff_ByDistance_FallsOffAsOneOverDistance(float distance, int damage)
    {
        var range = new EnemyRange().Start();
        // Damage is 100 divided by the distance, with the fraction dropped: 3 units give 33. At
        // half a unit the loss is 100, not 200.
        Noise(range, range.PlayerStart + new Vec3(distance, 0f, 0f)).PlayerDamageFaloff(100f, 4f);
        Assert.Equal(100 - damage, range.Player.health);
    }

    [Theory]
    [InlineData(0.5f, 5f, 10f)]
    [InlineData(10f, 0.5f, 1f)]
    public void CamShake_ByDistance_DividesMagnitudeAndRoughness(float distance, float magnitude, float roughness)
    {
        CameraShaker shaker = null!;
        // The shaker sits on a child of the player and must be in the scene before the noise is
        // made.
        var range = new EnemyRange().With(scene => shaker = scene.Find("Player")!.CreateChild("Camera").AddComponent<CameraShaker>()).Start();
        // At 10 units, 5 and 10 shrink to 0.5 and 1. At half a unit they arrive unchanged, so
        // closeness never makes the shake stronger.
        Noise(range, range.PlayerStart + new Vec3(0f, 0f, distance)).CamShake(5f, 10f, 0.1f, 1f, 10f);
        var shake = Assert.Single(shaker.ShakeInstances);
        Assert.Equal(magnitude, shake.Magnitude, 4);
        Assert.Equal(roughness, shake.Roughness, 4);
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(3, 3)]
    public void SoundAlert_HeardByTwo_RaisesLevelToTwoAtMost(int start, int after)
    {
        var range = new EnemyRange { StartLevel = start }
            .WithEnemy(new Vec3(20f, 0f, 0f), yaw: 90f)
            .WithEnemy(new Vec3(22f, 0f, 0f), yaw: 90f)
            .Start();
        // The noise lies midway between the two soldiers, so both hear it. Two listeners still
        // raise level 1 only to 2, and a level already at 3 is not pulled down.
        Noise(range, new Vec3(21f, 0.5f, 0f)).SoundAlert(3f);
        Assert.Equal(after, range.Level.AlertLevel);
        Assert.True(range.Enemy(0).InvestigateLookat);
        Assert.True(range.Enemy(1).InvestigateLookat);
    }

    [Fact]
    public void SoundAlert_HeardOnlyByEngagingEnemy_StillRaisesLevel()
    {
        var range = new EnemyRange().WithEnemy(new Vec3(0f, 0f, 6f), yaw: 180f).Start();
        Assert.True(range.StepUntil(() => range.Enemy().ShootingPlayer, 2f));
        // A soldier already shooting counts as a listener for the alert level, but keeps shooting
        // instead of turning to the noise.
        Noise(range, new Vec3(1f, 0.5f, 6f)).SoundAlert(3f);
        Assert.Equal(2, range.Level.AlertLevel);
        Assert.True(range.Enemy().ShootingPlayer);
        Assert.False(range.Enemy().InvestigateLookat);
    }

    [Theory]
    [InlineData(0.9f, true)]
    [InlineData(1.3f, false)]
    public void SoundAlert_FlashbangRadius_ReachesOnlyWithinOneUnit(float distance, bool heard)
    {
        var range = new EnemyRange().WithEnemy(new Vec3(20f, 0f, 0f), yaw: 90f).Start();
        // The source is half a unit up, so at 0.9 across it is about 1.03 from the soldier's feet
        // and yet is heard: the one-unit reach is not measured to the feet.
        Noise(range, new Vec3(20f + distance, 0.5f, 0f)).SoundAlert(1f);
        Assert.Equal(heard, range.Enemy().InvestigateLookat);
        Assert.Equal(heard ? 2 : 1, range.Level.AlertLevel);
    }

    [Fact]
    public void SoundAlert_DeadEnemy_DoesNotHear()
    {
        var range = new EnemyRange().WithEnemy(new Vec3(20f, 0f, 0f), yaw: 90f).Start();
        // The kill comes before a noise that is well within reach, so only death can explain why
        // the level stays at 1.
        range.Enemy().hp.GetDamage(100f);
        Noise(range, new Vec3(20.5f, 0.5f, 0f)).SoundAlert(3f);
        Assert.Equal(1, range.Level.AlertLevel);
    }
}
