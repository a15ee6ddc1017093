/*
 * Compares clips, or the two ends of one clip, with each other. Each test turns clips from the
 * shared GameSounds into samples and takes brightness, ringing time, level or correlation from
 * them. The limits are ratios, or multiples of the clip's own step size, so they do not hang on
 * how loud a clip is.
 */
using Nightbreach.Game.Audio;
using Nightbreach.Game.Audio.Synthesis;
using static Nightbreach.Game.Tests.Audio.ClipMeasures;

namespace Nightbreach.Game.Tests.Audio;

/// <summary>The sounds differ where a player would notice: gun from gun, take from take, and the ambience never seams.</summary>
public class SoundCharacterTests(GameSounds sounds) : IClassFixture<GameSounds>
{
    static readonly string[] Guns =
        [SoundNames.PistolShot, SoundNames.RifleShot, SoundNames.MachineGunShot, SoundNames.ShotgunShot, SoundNames.SniperShot];

    [Fact]
    public void GunReports_AnyTwoKinds_DifferInBrightnessOrRing()
    {
        var measures = Guns.ToDictionary(n => n, n =>
        {
            var x = Samples(sounds.Get(n));
            return (Bright: Brightness(x), Ring: EnergySeconds(x));
        });
        foreach (var a in Guns)
        {
            // The ordinal comparison takes each pair once and never a gun with itself: five guns
            // make ten pairs.
            foreach (var b in Guns.Where(b => string.CompareOrdinal(a, b) < 0))
            {
                var bright = Ratio(measures[a].Bright, measures[b].Bright);
                var ring = Ratio(measures[a].Ring, measures[b].Ring);
                // One clear difference is enough: two guns may be equally bright if one rings at
                // least a quarter longer.
                Assert.True(MathF.Max(bright, ring) >= 1.25f, $"{a} and {b} sound alike: brightness ×{bright:F2}, ring ×{ring:F2}.");
            }
        }
    }

    public static TheoryData<string> LoopNames() => [.. SoundNames.Loops];

    [Theory]
    [MemberData(nameof(LoopNames))]
    public void Loop_EndRunsIntoStart_WithoutAJump(string name)
    {
        var x = Samples(sounds.Get(name));
        // The step across the seam is an ordinary step.
        Assert.True(MathF.Abs(x[0] - x[^1]) <= 4 * StepRms(x), $"{name} jumps at its seam.");
    }

    [Fact]
    public void Ambience_Level_CarriesOnAcrossTheSeam()
    {
        var x = Samples(sounds.Get(SoundNames.Ambience));
        var tenth = SampleRate / 10;
        // Compares 4410 samples at each end. The bounds 0.7 and 1.4 are nearly each other's
        // inverse, so a rise and a drop across the seam are treated alike.
        Assert.InRange(Rms(x.AsSpan(0, tenth)) / Rms(x.AsSpan(x.Length - tenth)), 0.7f, 1.4f);
    }

    [Theory]
    [InlineData(SoundNames.StepConcrete1, SoundNames.StepConcrete2, SoundNames.StepConcrete3)]
    [InlineData(SoundNames.StepMetal1, SoundNames.StepMetal2, SoundNames.StepMetal3)]
    public void FootstepTakes_OfOneSurface_AreNotCopies(params string[] takes)
    {
        var samples = takes.Select(t => Samples(sounds.Get(t))).ToArray();
        for (var i = 0; i < samples.Length; i++)
        {
            for (var j = i + 1; j < samples.Length; j++)
            {
                Assert.True(Correlation(samples[i], samples[j]) < 0.9f, $"{takes[i]} and {takes[j]} are near copies.");
            }
        }
    }

    [Fact]
    public void Footsteps_OnMetal_RingLongerThanOnConcrete()
    {
        // The longest concrete take is set against the shortest metal one, so the margin holds for
        // every pairing of takes.
        var concrete = SoundNames.ConcreteSteps.Max(n => EnergySeconds(Samples(sounds.Get(n))));
        var metal = SoundNames.MetalSteps.Min(n => EnergySeconds(Samples(sounds.Get(n))));
        Assert.True(metal > 1.5f * concrete, $"Metal rings {metal:F3} s, concrete {concrete:F3} s.");
    }

    static float Ratio(float a, float b) => MathF.Max(a, b) / MathF.Min(a, b);

    /// <summary>Normalised correlation at no lag over the shorter clip: 1 for a copy, near 0 for unrelated sounds.</summary>
    static float Correlation(float[] a, float[] b)
    {
        var n = Math.Min(a.Length, b.Length);
        double ab = 0, aa = 0, bb = 0;
        for (var i = 0; i < n; i++)
        {
            ab += a[i] * b[i];
            aa += a[i] * a[i];
            bb += b[i] * b[i];
        }
        // Dividing by both energies takes loudness out: for a copy at half level, ab = 0.5, aa = 1
        // and bb = 0.25, and 0.5 / 0.5 is still 1.
        return (float)(ab / Math.Sqrt(aa * bb));
    }
}
