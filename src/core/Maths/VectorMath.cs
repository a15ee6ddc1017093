namespace Nightbreach.Core.Maths;

/// <summary>Small vector helpers the engine's value types lack.</summary>
public static class VectorMath
{
    /// <summary>Lengths at or below this count as zero, so tiny vectors never blow up into noise.</summary>
    private const float ZeroLength = 0.00001f;

    /// <summary>Returns the vector scaled to length 1, or zero when it is too short to have a direction.</summary>
    /// <param name="v">The vector.</param>
    /// <returns><paramref name="v"/> divided by its length, or <see cref="Vec3.Zero"/>.</returns>
    public static Vec3 UnitVector(Vec3 v)
    {
        var length = v.Length();
        return length > ZeroLength ? v / length : Vec3.Zero;
    }

    /// <summary>Returns the vector scaled to length 1, or zero when it is too short to have a direction.</summary>
    /// <param name="v">The vector.</param>
    /// <returns><paramref name="v"/> divided by its length, or <see cref="Vec2.Zero"/>.</returns>
    public static Vec2 UnitVector(Vec2 v)
    {
        var length = v.Length();
        return length > ZeroLength ? v / length : Vec2.Zero;
    }
}
