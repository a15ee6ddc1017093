namespace Nightbreach.Core.Maths;

/// <summary>A set of physics layers 0..31, one bit per layer.</summary>
/// <param name="Mask">The bits; bit n set means layer n is in the set.</param>
public readonly record struct LayerSet(uint Mask)
{
    /// <summary>The number of layers a set can hold.</summary>
    public const int LayerCount = 32;

    /// <summary>Every layer.</summary>
    public static LayerSet Everything => new(uint.MaxValue);

    /// <summary>No layer.</summary>
    public static LayerSet Nothing => new(0u);

    /// <summary>Makes a set of the given layers.</summary>
    /// <param name="layers">Layers in 0..31.</param>
    /// <returns>The set holding exactly those layers.</returns>
    /// <exception cref="ArgumentOutOfRangeException">A layer lies outside 0..31.</exception>
    public static LayerSet Of(params int[] layers)
    {
        var set = Nothing;
        foreach (var layer in layers)
        {
            set = set.With(layer);
        }

        return set;
    }

    /// <summary>Whether the set holds a layer; a number outside 0..31 is never in any set.</summary>
    /// <param name="layer">The layer.</param>
    /// <returns>True when the layer's bit is set.</returns>
    public bool Contains(int layer) => layer is >= 0 and < LayerCount && (Mask & Bit(layer)) != 0;

    /// <summary>Returns this set with a layer added.</summary>
    /// <param name="layer">A layer in 0..31.</param>
    /// <returns>The enlarged set.</returns>
    /// <exception cref="ArgumentOutOfRangeException">The layer lies outside 0..31.</exception>
    public LayerSet With(int layer) => new(Mask | CheckedBit(layer));

    /// <summary>Returns this set with a layer removed.</summary>
    /// <param name="layer">A layer in 0..31.</param>
    /// <returns>The reduced set.</returns>
    /// <exception cref="ArgumentOutOfRangeException">The layer lies outside 0..31.</exception>
    public LayerSet Without(int layer) => new(Mask & ~CheckedBit(layer));

    /// <summary>The union of two sets.</summary>
    /// <param name="left">One set.</param>
    /// <param name="right">The other set.</param>
    /// <returns>The layers in either set.</returns>
    public static LayerSet operator |(LayerSet left, LayerSet right) => new(left.Mask | right.Mask);

    private static uint Bit(int layer) => 1u << layer;

    private static uint CheckedBit(int layer)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, LayerCount);
        return Bit(layer);
    }
}
