/*
 * Answers where a map solid is, how far a point lies from it and which heights it fills above a
 * spot on the plan. Queries are turned into the solid's own frame by the stored inverse rotation,
 * where a box is axis-aligned and any other shape is treated as an upright cylinder. VerticalSpan
 * narrows one height interval through Slab, then through the cylinder's side if there is one.
 */
using Nightbreach.Game.Scenes.Maps;

namespace Nightbreach.Game.Tests.Maps.Support;

/// <summary>Point and vertical-line queries against one map solid, in the solid's own frame.</summary>
internal sealed class SolidGeometry
{
    readonly Quat inverse;

    public SolidGeometry(MapSolid solid)
    {
        Solid = solid;
        inverse = Quat.Inverse(solid.Rotation);
        var half = solid.Size / 2f;
        // Adding the absolute rotated half axes gives the half size of the enclosing world box. A
        // 2 × 1 × 4 solid turned 90° about Y gets an extent of (2, 0.5, 1).
        var extent = Vec3.Abs(Vec3.Transform(new Vec3(half.X, 0f, 0f), solid.Rotation))
            + Vec3.Abs(Vec3.Transform(new Vec3(0f, half.Y, 0f), solid.Rotation))
            + Vec3.Abs(Vec3.Transform(new Vec3(0f, 0f, half.Z), solid.Rotation));
        Min = solid.Center - extent;
        Max = solid.Center + extent;
    }

    public MapSolid Solid { get; }

    /// <summary>The world-aligned bounds.</summary>
    public Vec3 Min { get; }
    public Vec3 Max { get; }

    /// <summary>The distance from a point to the solid; 0 inside.</summary>
    public float Distance(Vec3 point)
    {
        var p = Vec3.Transform(point - Solid.Center, inverse);
        var half = Solid.Size / 2f;
        // Negative parts become 0, so an inside point gives exactly 0. With half sizes of 1, the
        // local point (4, 0, 5) leaves (3, 0, 4), a distance of 5.
        if (Solid.Shape == SolidShape.Box) return Vec3.Max(Vec3.Abs(p) - half, Vec3.Zero).Length();
        // Half the X size serves as the cylinder's radius; the Z size is not read.
        var radial = MathF.Max(new Vec2(p.X, p.Z).Length() - half.X, 0f);
        var axial = MathF.Max(MathF.Abs(p.Y) - half.Y, 0f);
        return MathF.Sqrt(radial * radial + axial * axial);
    }

    /// <summary>The world heights where the vertical line through (x, z) is inside the solid, or null.</summary>
    public (float Bottom, float Top)? VerticalSpan(float x, float z)
    {
        // The line starts at world height 0 and runs along a unit vector, so the parameter t found
        // below is itself the world height.
        var a = Vec3.Transform(new Vec3(x, 0f, z) - Solid.Center, inverse);
        var b = Vec3.Transform(Vec3.UnitY, inverse);
        var half = Solid.Size / 2f;
        var low = float.NegativeInfinity;
        var high = float.PositiveInfinity;
        if (!Slab(a.Y, b.Y, half.Y, ref low, ref high)) return null;
        if (Solid.Shape == SolidShape.Box)
        {
            if (!Slab(a.X, b.X, half.X, ref low, ref high) || !Slab(a.Z, b.Z, half.Z, ref low, ref high)) return null;
        }
        else
        {
            // (a.x + t b.x)² + (a.z + t b.z)² ≤ r²
            var qa = b.X * b.X + b.Z * b.Z;
            var qb = 2f * (a.X * b.X + a.Z * b.Z);
            var qc = a.X * a.X + a.Z * a.Z - half.X * half.X;
            // The line runs along the cylinder's axis, so it is within the radius at every height
            // or at none, and dividing by qa would fail.
            if (qa < 1e-9f)
            {
                if (qc > 0f) return null;
            }
            else
            {
                var disc = qb * qb - 4f * qa * qc;
                if (disc < 0f) return null;
                var root = MathF.Sqrt(disc);
                low = MathF.Max(low, (-qb - root) / (2f * qa));
                high = MathF.Min(high, (-qb + root) / (2f * qa));
            }
        }
        return low <= high ? (low, high) : null;
    }

    /// <summary>
    /// Cuts low and high down to where the line is between −half and half on one axis; false means
    /// nothing is left. From origin −5 with direction 1 and half 1, t runs from 4 to 6.
    /// </summary>
    static bool Slab(float origin, float direction, float half, ref float low, ref float high)
    {
        if (MathF.Abs(direction) < 1e-7f) return MathF.Abs(origin) <= half;
        var t1 = (-half - origin) / direction;
        var t2 = (half - origin) / direction;
        low = MathF.Max(low, MathF.Min(t1, t2));
        high = MathF.Min(high, MathF.Max(t1, t2));
        return low <= high;
    }
}
