using System.Numerics;

namespace Nightbreach.Core.Rendering;

/// <summary>The six planes of a view volume, taken from a view-projection matrix, for culling boxes.</summary>
public readonly struct Frustum
{
    readonly Vector4 left, right, bottom, top, near, far;

    /// <summary>The volume that <paramref name="viewProjection"/> (row-vector convention, clip depth -1..1) maps into clip space.</summary>
    /// <param name="viewProjection">The combined matrix.</param>
    public Frustum(in Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = c4 + c1;
        right = c4 - c1;
        bottom = c4 + c2;
        top = c4 - c2;
        near = c4 + c3;
        far = c4 - c3;
    }

    /// <summary>False only when <paramref name="box"/> lies wholly outside one of the planes.</summary>
    /// <param name="box">A world-space box.</param>
    /// <returns>Whether the box may be seen.</returns>
    public bool Intersects(in Bounds box) =>
        Inside(left, box) && Inside(right, box) && Inside(bottom, box) && Inside(top, box) && Inside(near, box) && Inside(far, box);

    /// <summary>False only when the sphere lies wholly outside one of the planes.</summary>
    /// <param name="centre">The sphere's centre.</param>
    /// <param name="radius">Its radius.</param>
    /// <returns>Whether the sphere may be seen.</returns>
    public bool Intersects(Vec3 centre, float radius) => Intersects(new Bounds(centre, new Vec3(radius)));

    /// <summary>False only when everything <paramref name="box"/> passes through, moved along <paramref name="sweep"/>, lies wholly outside one of the planes.</summary>
    /// <param name="box">A world-space box.</param>
    /// <param name="sweep">How far and which way it moves.</param>
    /// <returns>Whether any of the swept volume may be seen.</returns>
    public bool IntersectsSwept(in Bounds box, Vec3 sweep)
    {
        // A plane's distance changes linearly along the sweep, so the farthest point lies at one of its ends.
        var moved = box with { center = box.center + sweep };
        return (Inside(left, box) || Inside(left, moved)) && (Inside(right, box) || Inside(right, moved))
            && (Inside(bottom, box) || Inside(bottom, moved)) && (Inside(top, box) || Inside(top, moved))
            && (Inside(near, box) || Inside(near, moved)) && (Inside(far, box) || Inside(far, moved));
    }

    static bool Inside(Vector4 plane, in Bounds box)
    {
        var c = box.center;
        var e = box.extents;
        var reach = MathF.Abs(plane.X) * e.X + MathF.Abs(plane.Y) * e.Y + MathF.Abs(plane.Z) * e.Z;
        return plane.X * c.X + plane.Y * c.Y + plane.Z * c.Z + plane.W + reach >= 0f;
    }
}
