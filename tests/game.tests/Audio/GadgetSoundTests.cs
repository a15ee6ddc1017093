/*
 * Measures the clips that GameSounds makes and compares the figures with what each effect should
 * sound like. xUnit builds one GameSounds for the class and hands it to each test, so a clip asked
 * for again comes from its cache. Samples turns a clip into floats, and Brightness and
 * EnergySeconds reduce those to one figure each.
 */
using Nightbreach.Game.Audio;
using static Nightbreach.Game.Tests.Audio.ClipMeasures;

namespace Nightbreach.Game.Tests.Audio;

/// <summary>The gadgets' sounds fit what they are for: a blast heard far off is dull and long, a flash's ringing is a thin high tone, a device's blip is short.</summary>
public class GadgetSoundTests(GameSounds sounds) : IClassFixture<GameSounds>
{
    [Theory]
    [InlineData(SoundNames.ExplosionNear, 2f, 3.5f)]
    [InlineData(SoundNames.ExplosionFar, 2.5f, 4.6f)]
    [InlineData(SoundNames.FlashbangBang, 0.8f, 1.9f)]
    [InlineData(SoundNames.FlashRing, 2f, 3.7f)]
    [InlineData(SoundNames.EmpCrackle, 1.5f, 2.1f)]
    [InlineData(SoundNames.NoiseBeep, 0.2f, 0.5f)]
    [InlineData(SoundNames.BreachPlace, 0.5f, 1.1f)]
    [InlineData(SoundNames.BreachDetonate, 0.15f, 0.55f)]
    [InlineData(SoundNames.GlassBreak, 0.8f, 1.7f)]
    [InlineData(SoundNames.MineChirp, 0.05f, 0.25f)]
    [InlineData(SoundNames.SparkPop, 0.4f, 1.1f)]
    public void Clip_Length_FitsItsUse(string name, float minSeconds, float maxSeconds) =>
        Assert.InRange(sounds.Get(name).length, minSeconds, maxSeconds);

    [Fact]
    public void Explosion_HeardFar_IsDarkerAndRollsOnLongerThanUpClose()
    {
        var near = Samples(sounds.Get(SoundNames.ExplosionNear));
        var far = Samples(sounds.Get(SoundNames.ExplosionFar));
        // Brightness looks at the first 100 ms alone and EnergySeconds at the whole clip, so the
        // two checks cover the onset and the tail separately.
        Assert.True(Brightness(far) < 0.5f * Brightness(near), $"far {Brightness(far):F3}, near {Brightness(near):F3}");
        Assert.True(EnergySeconds(far) > EnergySeconds(near));
    }

    [Fact]
    public void Flashbang_BangIsBrighterThanAGrenade_AndTheRingingBrighterStill()
    {
        var near = Brightness(Samples(sounds.Get(SoundNames.ExplosionNear)));
        var bang = Brightness(Samples(sounds.Get(SoundNames.FlashbangBang)));
        var ring = Brightness(Samples(sounds.Get(SoundNames.FlashRing)));
        // Both comparisons share one message, so a failure shows all three figures.
        Assert.True(bang > near && ring > bang, $"near {near:F3}, bang {bang:F3}, ring {ring:F3}");
    }
}
