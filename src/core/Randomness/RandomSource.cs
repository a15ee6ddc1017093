namespace Nightbreach.Core.Randomness;

/// <summary>
/// A seedable source of random numbers, one per host, so runs and tests replay exactly.
/// The generator is xoshiro128** seeded through SplitMix64, written out here rather than taken
/// from the runtime so a seed gives the same sequence on every runtime and platform.
/// Not thread-safe: draw from the game thread.
/// </summary>
public sealed class RandomSource
{
    /// <summary>2^24 - 1: dividing 24 random bits by it reaches both 0 and 1 exactly.</summary>
    private const float MaxTwentyFourBits = 16777215f;

    private uint s0, s1, s2, s3;

    /// <summary>Creates a source whose sequence is fixed by <paramref name="seed"/>.</summary>
    /// <param name="seed">Any value; equal seeds give equal sequences.</param>
    public RandomSource(int seed) => Reseed(seed);

    /// <summary>A uniform float in [0, 1], both ends included.</summary>
    public float Value => (NextUInt() >> 8) / MaxTwentyFourBits;

    /// <summary>Restarts the sequence as if the source had just been created with <paramref name="seed"/>.</summary>
    /// <param name="seed">Any value; equal seeds give equal sequences.</param>
    public void Reseed(int seed)
    {
        var state = (ulong)(uint)seed;
        var first = SplitMix64(ref state);
        var second = SplitMix64(ref state);
        s0 = (uint)first;
        s1 = (uint)(first >> 32);
        s2 = (uint)second;
        s3 = (uint)(second >> 32);

        // xoshiro is stuck at zero forever from an all-zero state.
        if ((s0 | s1 | s2 | s3) == 0)
        {
            s0 = 1;
        }
    }

    /// <summary>The next 32 random bits.</summary>
    /// <returns>A uniform value over the whole range of <see cref="uint"/>.</returns>
    public uint NextUInt()
    {
        var result = uint.RotateLeft(s1 * 5, 7) * 9;
        var t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = uint.RotateLeft(s3, 11);
        return result;
    }

    /// <summary>A uniform float between two bounds, both included; the bounds may come in either order.</summary>
    /// <param name="min">One bound.</param>
    /// <param name="max">The other bound.</param>
    /// <returns>A value from <paramref name="min"/> to <paramref name="max"/>.</returns>
    public float Range(float min, float max)
    {
        var value = min + (max - min) * Value;

        // Rounding in the sum can step one float past a bound; callers rely on never leaving the range.
        return Math.Clamp(value, MathF.Min(min, max), MathF.Max(min, max));
    }

    /// <summary>A uniform integer from <paramref name="min"/> up to but not including <paramref name="max"/>.</summary>
    /// <param name="min">The lowest value.</param>
    /// <param name="max">One past the highest value.</param>
    /// <returns>The value, or <paramref name="min"/> when <paramref name="max"/> is not above it.</returns>
    public int Range(int min, int max)
    {
        if (max <= min)
        {
            return min;
        }

        // Lemire's multiply-and-reject: unbiased, and rarely draws more than once.
        var span = (uint)((long)max - min);
        var product = (ulong)NextUInt() * span;
        if ((uint)product < span)
        {
            var threshold = (0u - span) % span;
            while ((uint)product < threshold)
            {
                product = (ulong)NextUInt() * span;
            }
        }

        return (int)(min + (long)(product >> 32));
    }

    private static ulong SplitMix64(ref ulong state)
    {
        state += 0x9E3779B97F4A7C15UL;
        var z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
