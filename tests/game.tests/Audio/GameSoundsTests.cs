/*
 * Holds the clips of GameSounds to rules that do not depend on what a sound depicts, and their
 * lengths to a table. AllNames and OneShotNames feed the theories from SoundNames, so a name added
 * to that list is tested without a change here; only the length table is written out by hand. The
 * clips come from one GameSounds shared by the class, except where a second one is made on
 * purpose.
 */
using Nightbreach.Game.Audio;
using Nightbreach.Game.Audio.Synthesis;
using static Nightbreach.Game.Tests.Audio.ClipMeasures;

namespace Nightbreach.Game.Tests.Audio;

/// <summary>The cache hands out well-formed clips: repeatable, in range, silent at their ends.</summary>
public class GameSoundsTests(GameSounds sounds) : IClassFixture<GameSounds>
{
    public static TheoryData<string> AllNames() => [.. SoundNames.All];

    /// <summary>
    /// Loops are left out because they must run from end to start without a jump, which does not
    /// require silence at either end.
    /// </summary>
    public static TheoryData<string> OneShotNames() => [.. SoundNames.All.Except(SoundNames.Loops)];

    [Fact]
    public void Get_SameNameTwice_ReturnsTheCachedClip()
    {
        Assert.Same(sounds.Get(SoundNames.PistolShot), sounds.Get(SoundNames.PistolShot));
    }

    [Fact]
    public void Get_UnknownName_ThrowsNamingIt()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => sounds.Get("Kazoo"));
        Assert.Contains("'Kazoo'", error.Message);
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Get_InAnotherCache_MakesIdenticalSamples(string name)
    {
        // A second GameSounds is asked, since the shared one would hand back the very clip it had
        // cached and the comparison would prove nothing.
        var again = new GameSounds().Get(name);
        Assert.True(sounds.Get(name).Int16Data.SequenceEqual(again.Int16Data), $"{name} came out different the second time.");
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Clip_AnyName_IsMono44100LoudAndUnclipped(string name)
    {
        var clip = sounds.Get(name);
        var peak = Peak(Samples(clip));
        Assert.Equal(name, clip.name);
        Assert.Equal(1, clip.channels);
        Assert.Equal(SampleRate, clip.frequency);
        // Samples divides by 32767, so full scale is 1 and the upper bound of 0.96, about 31456 as
        // a 16-bit value, leaves headroom below clipping.
        Assert.InRange(peak, 0.4f, 0.96f);
    }

    [Theory]
    [MemberData(nameof(OneShotNames))]
    public void OneShot_AnyName_StartsAndEndsAtSilence(string name)
    {
        var x = Samples(sounds.Get(name));
        // Exact zero can be asked for because the clip holds 16-bit integers: a stored 0 reads
        // back as exactly 0f.
        Assert.Equal(0f, x[0]);
        Assert.Equal(0f, x[^1]);

        // The last 2 ms fade out under 5% of the peak rather than stopping on a step.
        Assert.True(Peak(x.AsSpan(x.Length - 88)) < 0.05f * Peak(x), $"{name} ends on a click.");
    }

    /// <summary>
    /// Bounds are in seconds and inclusive. DroneHum is held to 1 s within 10 ms, far tighter than
    /// the others.
    /// </summary>
    [Theory]
    [InlineData(SoundNames.PistolShot, 0.4f, 1.2f)]
    [InlineData(SoundNames.RifleShot, 0.8f, 2.0f)]
    [InlineData(SoundNames.MachineGunShot, 0.2f, 0.8f)]
    [InlineData(SoundNames.ShotgunShot, 1.0f, 2.5f)]
    [InlineData(SoundNames.SniperShot, 1.5f, 3.5f)]
    [InlineData(SoundNames.Reload, 1.5f, 2.0f)]
    [InlineData(SoundNames.ReloadEmpty, 2.0f, 2.5f)]
    [InlineData(SoundNames.ShotgunShell, 0.2f, 0.7f)]
    [InlineData(SoundNames.ShotgunPump, 0.5f, 1.2f)]
    [InlineData(SoundNames.StepConcrete1, 0.2f, 0.8f)]
    [InlineData(SoundNames.StepMetal1, 0.3f, 1.0f)]
    [InlineData(SoundNames.Ambience, 8f, 16f)]
    [InlineData(SoundNames.ImpactConcrete, 0.2f, 1.0f)]
    [InlineData(SoundNames.ImpactMetal, 0.3f, 1.5f)]
    [InlineData(SoundNames.ImpactFlesh, 0.1f, 0.5f)]
    [InlineData(SoundNames.Click, 0.02f, 0.15f)]
    [InlineData(SoundNames.HookLaunch, 0.4f, 1.0f)]
    [InlineData(SoundNames.HookCatch, 0.3f, 1.0f)]
    [InlineData(SoundNames.RopeCreak, 1.0f, 1.5f)]
    [InlineData(SoundNames.LeanCloth, 0.2f, 0.5f)]
    [InlineData(SoundNames.NightVisionWhine, 0.8f, 1.4f)]
    [InlineData(SoundNames.AdrenalineInjection, 0.8f, 1.3f)]
    [InlineData(SoundNames.Heartbeat, 0.5f, 0.7f)]
    [InlineData(SoundNames.DroneHum, 0.99f, 1.01f)]
    [InlineData(SoundNames.CameraTick, 0.03f, 0.15f)]
    [InlineData(SoundNames.CameraSparks, 0.4f, 1.0f)]
    [InlineData(SoundNames.DecoyFall, 0.5f, 1.2f)]
    public void Clip_Length_FitsItsUse(string name, float minSeconds, float maxSeconds)
    {
        Assert.InRange(sounds.Get(name).length, minSeconds, maxSeconds);
    }
}
