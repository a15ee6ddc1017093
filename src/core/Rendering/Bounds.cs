using System.Numerics;

namespace Nightbreach.Core.Rendering;

/// <summary>An axis-aligned box given by its centre and half-size.</summary>
/// <param name="center">The middle of the box.</param>
/// <param name="extents">Half the size along each axis; never negative.</param>
public readonly record struct Bounds(Vec3 center, Vec3 extents)
{
    /// <summary>The corner with the smallest coordinates.</summary>
    public Vec3 min => center - extents;

    /// <summary>The corner with the largest coordinates.</summary>
    public Vec3 max => center + extents;

    /// <summary>The full size along each axis.</summary>
    public Vec3 size => extents * 2f;

    /// <summary>The smallest box holding every point of <paramref name="points"/>; an empty box at the origin for none.</summary>
    /// <param name="points">The points.</param>
    /// <returns>The box.</returns>
    public static Bounds Enclosing(ReadOnlySpan<Vec3> points)
    {
        if (points.IsEmpty) return default;
        Vec3 lo = points[0], hi = points[0];
        foreach (var p in points)
        {
            lo = Vec3.Min(lo, p);
            hi = Vec3.Max(hi, p);
        }
        return new Bounds((lo + hi) * 0.5f, (hi - lo) * 0.5f);
    }

    /// <summary>The axis-aligned box around this box after <paramref name="matrix"/> (row-vector convention, as System.Numerics).</summary>
    /// <param name="matrix">An affine transform.</param>
    /// <returns>The transformed box.</returns>
    public Bounds Transformed(in Matrix4x4 matrix)
    {
        var c = Vec3.Transform(center, matrix);
        var e = new Vec3(
            MathF.Abs(matrix.M11) * extents.X + MathF.Abs(matrix.M21) * extents.Y + MathF.Abs(matrix.M31) * extents.Z,
            MathF.Abs(matrix.M12) * extents.X + MathF.Abs(matrix.M22) * extents.Y + MathF.Abs(matrix.M32) * extents.Z,
            MathF.Abs(matrix.M13) * extents.X + MathF.Abs(matrix.M23) * extents.Y + MathF.Abs(matrix.M33) * extents.Z);
        return new Bounds(c, e);
    }
}
