/*
 * Checks the two pure functions that place a sound: Gain turns distance into loudness and Pan
 * turns direction into left or right. Gain is 1 up to the minimum distance and falls to 0 at the
 * maximum, in a straight line or along a curve based on min / distance. The tables pin single
 * points, and the sweep checks the shape in between.
 */
using Nightbreach.Core.Audio;

namespace Nightbreach.Core.Tests.Audio;

public class AudioAttenuationTests
{
    [Theory]
    [InlineData(0.5f, 1f, 11f, AudioRolloffMode.Linear, 1f)]
    [InlineData(1f, 1f, 11f, AudioRolloffMode.Linear, 1f)]
    [InlineData(6f, 1f, 11f, AudioRolloffMode.Linear, 0.5f)]
    [InlineData(8.5f, 1f, 11f, AudioRolloffMode.Linear, 0.25f)]
    [InlineData(11f, 1f, 11f, AudioRolloffMode.Linear, 0f)]
    [InlineData(30f, 1f, 11f, AudioRolloffMode.Linear, 0f)]
    [InlineData(1f, 1f, 500f, AudioRolloffMode.Logarithmic, 1f)]
    [InlineData(2f, 1f, 500f, AudioRolloffMode.Logarithmic, 0.498f / 0.998f)]
    [InlineData(10f, 2f, 20f, AudioRolloffMode.Logarithmic, 0.1f / 0.9f)]
    [InlineData(20f, 2f, 20f, AudioRolloffMode.Logarithmic, 0f)]
    [InlineData(25f, 2f, 20f, AudioRolloffMode.Logarithmic, 0f)]
    // A maximum shrunk below the minimum still silences everything beyond it, down to nothing at 0.
    [InlineData(0.5f, 1f, 0.8f, AudioRolloffMode.Logarithmic, 1f)]
    [InlineData(0.9f, 1f, 0.8f, AudioRolloffMode.Linear, 0f)]
    [InlineData(0f, 1f, 0f, AudioRolloffMode.Logarithmic, 0f)]
    public void Gain_DistanceAgainstRange_FollowsTheCurve(float distance, float min, float max, AudioRolloffMode mode, float expected)
    {
        // Linear at 6 in 1..11 is (11 - 6) / (11 - 1) = 0.5. Logarithmic at 10 in 2..20 is (2/10 -
        // 2/20) / (1 - 2/20) = 0.1 / 0.9, shifted and scaled so that it reaches 0 at the maximum.
        Assert.Equal(expected, AudioAttenuation.Gain(distance, min, max, mode), 4);
    }

    [Theory]
    [InlineData(AudioRolloffMode.Linear)]
    [InlineData(AudioRolloffMode.Logarithmic)]
    public void Gain_MovingAway_NeverGetsLouderAndLandsOnSilence(AudioRolloffMode mode)
    {
        var previous = 1f;
        for (var distance = 0f; distance <= 40f; distance += 0.25f)
        {
            var gain = AudioAttenuation.Gain(distance, 1.5f, 30f, mode);
            // The last gain is the upper bound for the next, so any rise fails.
            Assert.InRange(gain, 0f, previous);
            previous = gain;
        }
        // The sweep ends at 40, beyond the maximum of 30, where silence must be exactly 0.
        Assert.Equal(0f, previous);
    }

    [Theory]
    [InlineData(3f, 0f, 0f, 1f)]
    [InlineData(-3f, 0f, 0f, -1f)]
    [InlineData(0f, 0f, 5f, 0f)]
    [InlineData(0f, 0f, -5f, 0f)]
    [InlineData(0f, 4f, 0f, 0f)]
    [InlineData(2f, 0f, 2f, 0.70711f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void Pan_SourceAroundListenerFacingForward_FollowsItsRightVector(float x, float y, float z, float expected)
    {
        // The result is the share of the unit direction along the right vector: (2, 0, 2) gives 2
        // / √8 = 0.70711. Sources ahead, behind or overhead give 0, and so does one at the
        // listener's own position, which has no direction.
        Assert.Equal(expected, AudioAttenuation.Pan(Vec3.Zero, Vec3.UnitX, new Vec3(x, y, z)), 4);
    }
}
