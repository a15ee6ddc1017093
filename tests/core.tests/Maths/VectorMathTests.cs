/*
 * Checks that UnitVector scales to length one but returns zero for vectors too short to have a
 * dependable direction.
 */
using Nightbreach.Core.Maths;

namespace Nightbreach.Core.Tests.Maths;

public class VectorMathTests
{
    /// <summary>
    /// The cutoff lies between the cases: a length of 2e-5 is still scaled up, while 1e-5 gives
    /// zero. A zero vector must not turn into NaN.
    /// </summary>
    [Theory]
    [InlineData(3f, 4f, 0f, 0.6f, 0.8f, 0f)]
    [InlineData(0f, 0f, -7f, 0f, 0f, -1f)]
    [InlineData(2e-5f, 0f, 0f, 1f, 0f, 0f)]
    [InlineData(1e-5f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    public void UnitVector_Vec3_ScalesToLengthOneOrZeroWhenTiny(
        float x, float y, float z, float ex, float ey, float ez)
    {
        MathAssert.Near(new Vec3(ex, ey, ez), VectorMath.UnitVector(new Vec3(x, y, z)), 1e-6f);
    }

    [Theory]
    [InlineData(0f, -5f, 0f, -1f)]
    [InlineData(5e-6f, 5e-6f, 0f, 0f)]
    public void UnitVector_Vec2_ScalesToLengthOneOrZeroWhenTiny(float x, float y, float ex, float ey)
    {
        Assert.Equal(new Vec2(ex, ey), VectorMath.UnitVector(new Vec2(x, y)));
    }
}
