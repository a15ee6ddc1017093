/*
 * Pins down RandomSource: the exact numbers a seed gives, how Reseed restarts them, that sources
 * share no state, the bounds of the int and float Range overloads, and that drawing allocates
 * nothing. The seeds are fixed, so a test sees the same draws on every run. Draw collects raw
 * NextUInt values for the tests that compare sequences.
 */
using Nightbreach.Core.Randomness;

namespace Nightbreach.Core.Tests.Randomness;

public class RandomSourceTests
{
    // Worked out with a separate port of the published xoshiro128** and SplitMix64 algorithms;
    // a change here breaks every recorded replay and seeded level.
    [Theory]
    [InlineData(0, 3737715805u, 2584255861u, 2876756834u, 3286328325u)]
    [InlineData(42, 1776835114u, 4165204688u, 17111135u, 2317295270u)]
    [InlineData(-7, 1690931590u, 1517505129u, 510260159u, 1633849493u)]
    public void NextUInt_KnownSeed_GivesPinnedSequence(int seed, uint first, uint second, uint third, uint fourth)
    {
        var source = new RandomSource(seed);

        // Array elements are evaluated from left to right, so these are four consecutive draws.
        Assert.Equal(
            new[] { first, second, third, fourth },
            new[] { source.NextUInt(), source.NextUInt(), source.NextUInt(), source.NextUInt() });
    }

    [Fact]
    public void Reseed_AfterDraws_RestartsTheSequence()
    {
        var source = new RandomSource(9);
        var firstRun = Draw(source, 5);

        // The five draws above have moved the state on, and the same seed must bring the start
        // back.
        source.Reseed(9);

        Assert.Equal(firstRun, Draw(source, 5));
    }

    [Fact]
    public void Draws_FromOneSource_LeaveAnotherUntouched()
    {
        var busy = new RandomSource(3);
        var quiet = new RandomSource(3);

        Draw(busy, 100);

        // State shared between sources would have moved quiet 100 draws on, and it would no longer
        // match a fresh source.
        Assert.Equal(Draw(new RandomSource(3), 5), Draw(quiet, 5));
    }

    [Fact]
    public void RangeInt_SmallRange_HitsEveryValueButNeverMax()
    {
        var source = new RandomSource(1);
        var seen = new HashSet<int>();

        for (var i = 0; i < 2000; i++)
        {
            // The upper bound 3 is exclusive, which leaves five values. With 2000 draws, missing
            // one by chance is practically impossible.
            seen.Add(source.Range(-2, 3));
        }

        // Sorted first, because a hash set promises no order.
        Assert.Equal(new[] { -2, -1, 0, 1, 2 }, seen.Order());
    }

    /// <summary>
    /// An empty or reversed int range yields its first argument and does not throw.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 3)]
    [InlineData(int.MaxValue, int.MinValue)]
    public void RangeInt_MaxNotAboveMin_ReturnsMin(int min, int max)
    {
        Assert.Equal(min, new RandomSource(1).Range(min, max));
    }

    [Fact]
    public void RangeInt_WholeIntRange_StaysBelowMax()
    {
        var source = new RandomSource(2);

        for (var i = 0; i < 1000; i++)
        {
            // This range is 4,294,967,295 wide, too much for an int, so a width worked out in int
            // arithmetic would overflow.
            Assert.NotEqual(int.MaxValue, source.Range(int.MinValue, int.MaxValue));
        }
    }

    [Theory]
    [InlineData(0.1f, 0.7f)]
    [InlineData(-3f, 12.5f)]
    [InlineData(0.7f, 0.1f)]
    public void RangeFloat_ManyDraws_ComeCloseToBothEndsWithoutPassingThem(float min, float max)
    {
        var source = new RandomSource(4);
        // The last row gives its bounds in reverse, which the float overload accepts, so they are
        // sorted for the checks.
        var low = MathF.Min(min, max);
        var high = MathF.Max(min, max);
        // A strip of one ten-thousandth of the width: for -3 to 12.5 that is 0.00155. Of 200,000
        // even draws about 20 fall into it at each end.
        var nearEnd = (high - low) * 1e-4f;
        float lowest = float.MaxValue, highest = float.MinValue;

        for (var i = 0; i < 200_000; i++)
        {
            var value = source.Range(min, max);
            lowest = MathF.Min(lowest, value);
            highest = MathF.Max(highest, value);
        }

        Assert.InRange(lowest, low, low + nearEnd);
        Assert.InRange(highest, high - nearEnd, high);
    }

    [Fact]
    public void RangeFloat_EqualBounds_ReturnsThatValue()
    {
        Assert.Equal(5f, new RandomSource(6).Range(5f, 5f));
    }

    [Fact]
    public void Draws_Many_AllocateNothing()
    {
        var source = new RandomSource(8);
        // Draw allocates its result array and runs NextUInt a first time, so it must come before
        // the counter is read.
        Draw(source, 10);
        var before = GC.GetAllocatedBytesForCurrentThread();

        for (var i = 0; i < 10_000; i++)
        {
            source.NextUInt();
            _ = source.Value;
            source.Range(0f, 1f);
            source.Range(0, 10);
        }

        // The counter covers the current thread only, so tests running in parallel do not disturb
        // it.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private static uint[] Draw(RandomSource source, int count)
    {
        var values = new uint[count];
        for (var i = 0; i < count; i++)
        {
            values[i] = source.NextUInt();
        }

        return values;
    }
}
