using Nightbreach.Game.Maps;

namespace Nightbreach.Game.Bot;

/// <summary>
/// Point and vertical-line queries against one map solid, in the solid's own frame. A cylinder
/// counts as its bounding box, as it collides in the physics, which has no cylinder shape.
/// </summary>
public sealed class SolidGeometry
{
    readonly Quat inverse;
    readonly Vec3 half;

    public SolidGeometry(MapSolid solid)
    {
        Solid = solid;
        inverse = Quat.Inverse(solid.Rotation);
        half = solid.Size / 2f;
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

    /// <summary>Whether a point lies within <paramref name="margin"/> of the world-aligned bounds, a cheap test before <see cref="Distance"/>.</summary>
    public bool IsNear(Vec3 point, float margin) =>
        point.X >= Min.X - margin && point.X <= Max.X + margin &&
        point.Y >= Min.Y - margin && point.Y <= Max.Y + margin &&
        point.Z >= Min.Z - margin && point.Z <= Max.Z + margin;

    /// <summary>The distance from a point to the solid; 0 inside.</summary>
    public float Distance(Vec3 point) =>
        Vec3.Max(Vec3.Abs(Vec3.Transform(point - Solid.Center, inverse)) - half, Vec3.Zero).Length();

    /// <summary>The world heights where the vertical line through (x, z) is inside the solid, or null.</summary>
    public (float Bottom, float Top)? VerticalSpan(float x, float z)
    {
        var a = Vec3.Transform(new Vec3(x, 0f, z) - Solid.Center, inverse);
        var b = Vec3.Transform(Vec3.UnitY, inverse);
        var low = float.NegativeInfinity;
        var high = float.PositiveInfinity;
        return Slab(a.X, b.X, half.X, ref low, ref high) && Slab(a.Y, b.Y, half.Y, ref low, ref high) && Slab(a.Z, b.Z, half.Z, ref low, ref high)
            ? (low, high)
            : null;
    }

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
