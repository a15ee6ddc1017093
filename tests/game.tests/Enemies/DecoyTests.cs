/*
 * Checks that a practice dummy, once its Shot flag is set, falls flat at a fixed speed and makes a
 * single noise that nearby soldiers hear. Practice builds the dummy with one soldier in earshot
 * and one beyond it, and Pitch reads the fall as an angle from -90 (upright) to 0 (flat).
 */
using Nightbreach.Core.Maths;
using Nightbreach.Game.Enemies;

namespace Nightbreach.Game.Tests.Enemies;

public class DecoyTests
{
    // A soldier 6 m from the dummy hears it go down; one 20 m away does not.
    static (EnemyRange Range, EnemyDecoy Decoy) Practice()
    {
        EnemyDecoy decoy = null!;
        var range = new EnemyRange { PlayerStart = new Vec3(0f, 1f, -10f) }
            .WithEnemy(new Vec3(6f, 0f, 0f), yaw: 0f)
            .WithEnemy(new Vec3(20f, 0f, 0f), yaw: 0f)
            .With(scene => decoy = TrapRange.Decoy(scene, Vec3.Zero))
            .Start();
        return (range, decoy);
    }

    /// <summary>
    /// Angles above 180 are shifted down by 360, so an upright 270 reads as -90 and the fall rises
    /// evenly to 0.
    /// </summary>
    static float Pitch(EnemyDecoy decoy) => Rotation.ToEuler(decoy.transform.rotation).X is var x && x > 180f ? x - 360f : x;

    [Fact]
    public void Decoy_Untouched_StandsUprightFacingTheShooter()
    {
        var (range, decoy) = Practice();
        range.Advance(1f);

        Assert.Equal(-90f, Pitch(decoy), 1);
        Assert.Equal(1f, decoy.transform.forward.Y, 3);
    }

    [Fact]
    public void Decoy_Shot_SwingsFlatInAThirdOfASecond_WithOneNoise()
    {
        var (range, decoy) = Practice();
        decoy.Shot = true;
        range.Step();
        // The fall turns 90 degrees three times a second: one 0.02 s frame gives 5.4 degrees, so
        // the pitch is -84.6.
        Assert.Equal(-90f + 90f * 3f * EnemyRange.FrameSeconds, Pitch(decoy), 1);
        Assert.True(range.Enemy(0).InvestigateLookat);
        Assert.False(range.Enemy(1).InvestigateLookat);
        Assert.Equal(2, range.Level.AlertLevel);
        Assert.True(decoy.fallSound!.isPlaying);

        // About 0.27 s into the fall the dummy is close to flat but still moving; the next 0.1 s
        // takes it past the third of a second.
        range.Advance(0.25f);
        Assert.InRange(Pitch(decoy), -20f, -1f);
        range.Advance(0.1f);
        Assert.Equal(0f, Pitch(decoy), 1);
        Assert.True(decoy.transform.up.Y > 0.99f);
    }

    [Fact]
    public void Decoy_ShotAgain_MakesNoSecondNoise()
    {
        var (range, decoy) = Practice();
        decoy.Shot = true;
        range.Advance(0.5f);
        // Puts the level back to 1 so that a second noise would show by raising it to 2 again.
        range.Level.AlertLevel = 1;
        decoy.Shot = true;
        range.Advance(2f);
        Assert.Equal(1, range.Level.AlertLevel);
        Assert.Equal(0f, Pitch(decoy), 1);
    }
}
