/*
 * Checks the conversion of colours between float channels and bytes, and their blending.
 */
using Nightbreach.Core.Maths;

namespace Nightbreach.Core.Tests.Maths;

public class RgbaTests
{
    /// <summary>
    /// A channel is clamped to 0 to 1, scaled by 255 and rounded. Exact halves go to the even
    /// neighbour, so 2.5 becomes 2 but 3.5 becomes 4.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 255)]
    [InlineData(-0.5f, 0)]
    [InlineData(2f, 255)]
    [InlineData(0.2f, 51)]
    [InlineData(2.5f / 255f, 2)]
    [InlineData(3.5f / 255f, 4)]
    public void ToBytes_Channel_ClampsScalesAndRoundsHalvesToEven(float channel, byte expected)
    {
        var colour = new Rgba(channel, channel, channel, channel);

        Assert.Equal((expected, expected, expected, expected), colour.ToBytes());
    }

    [Theory]
    [InlineData(0, 1, 127, 255)]
    [InlineData(128, 200, 254, 3)]
    public void FromBytes_ThenToBytes_GivesSameBytes(byte r, byte g, byte b, byte a)
    {
        Assert.Equal((r, g, b, a), Rgba.FromBytes(r, g, b, a).ToBytes());
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(3f, 1f)]
    public void Lerp_Factor_IsClampedToRange(float t, float expectedFraction)
    {
        // The channels rise, fall and stand still, so one blend shows both directions; a factor of
        // -1 must give the start and 3 the end.
        var from = new Rgba(0f, 1f, 0.5f, 0f);
        var to = new Rgba(1f, 0f, 0.5f, 1f);

        var blend = Rgba.Lerp(from, to, t);

        Assert.Equal(new Rgba(expectedFraction, 1f - expectedFraction, 0.5f, expectedFraction), blend);
    }
}
