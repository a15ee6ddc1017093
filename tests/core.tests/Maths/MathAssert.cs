namespace Nightbreach.Core.Tests.Maths;

/// <summary>Tolerant comparisons for float vectors and rotations.</summary>
internal static class MathAssert
{
    public static void Near(Vec3 expected, Vec3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vec3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    // q and -q are the same rotation, so compare by the absolute dot product.
    public static void SameRotation(Quat expected, Quat actual, float tolerance = 1e-5f) =>
        Assert.True(
            MathF.Abs(Quat.Dot(Quat.Normalize(expected), actual)) >= 1f - tolerance,
            $"expected {expected}, got {actual}");

    public static void SameAngle(float expected, float actual, float tolerance = 1e-2f)
    {
        var difference = MathF.Abs((expected - actual) % 360f);
        Assert.True(MathF.Min(difference, 360f - difference) <= tolerance, $"expected {expected}°, got {actual}°");
    }
}
