/*
 * Checks LayerSet as a 32-bit mask of layers 0 to 31, including its limits.
 */
using Nightbreach.Core.Maths;

namespace Nightbreach.Core.Tests.Maths;

public class LayerSetTests
{
    [Fact]
    public void Of_Layers_HoldsExactlyThoseBits()
    {
        var set = LayerSet.Of(0, 5, 31);

        // Bits 0, 5 and 31 are 0x1, 0x20 and 0x80000000, which add up to this mask.
        Assert.Equal(0x8000_0021u, set.Mask);
        Assert.True(set.Contains(5));
        Assert.False(set.Contains(4));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(32)]
    public void Of_LayerOutsideRange_Throws(int layer)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerSet.Of(1, layer));
    }

    /// <summary>
    /// C# takes a 32-bit shift count modulo 32, so without a range check layer 32 would look like
    /// layer 0 and -1 like layer 31, and Everything would claim both.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(32)]
    public void Contains_LayerOutsideRange_IsFalseEvenForEverything(int layer)
    {
        Assert.False(LayerSet.Everything.Contains(layer));
    }

    [Fact]
    public void WithAndWithout_Layer_ChangeOnlyThatLayer()
    {
        var set = LayerSet.Of(2, 3).With(7).Without(2);

        Assert.Equal(LayerSet.Of(3, 7), set);
        Assert.Equal(LayerSet.Everything.Mask & ~(1u << 9), LayerSet.Everything.Without(9).Mask);
    }

    [Fact]
    public void Or_TwoSets_GivesUnion()
    {
        Assert.Equal(LayerSet.Of(1, 2, 8), LayerSet.Of(1, 8) | LayerSet.Of(2, 8));
    }
}
