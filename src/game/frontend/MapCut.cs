using Nightbreach.Game.Maps;

namespace Nightbreach.Game.Frontend;

/// <summary>
/// A map cut like an architect's plan for the menu's pictures and table model: the area the mission
/// is played in (around the start, the enemies and the traps), and every drawn solid below a cut
/// a little above head height, so roofs and ceilings leave the rooms open to view.
/// </summary>
internal sealed class MapCut
{
    /// <summary>How far above the start's floor the plan is cut.</summary>
    public const float CutMetres = 2.6f;

    /// <summary>How far below the main floor the plan reaches, so the ground keeps a little thickness.</summary>
    public const float BaseMetres = 0.3f;

    const float MarginMetres = 7f;

    MapCut(Vec2 min, Vec2 max, float floor, IReadOnlyList<CutSolid> solids)
    {
        Min = min;
        Max = max;
        Floor = floor;
        Solids = solids;
    }

    /// <summary>The corner of the played area with the lowest x and z.</summary>
    public Vec2 Min { get; }

    /// <summary>The corner of the played area with the highest x and z.</summary>
    public Vec2 Max { get; }

    /// <summary>The height of the map's main floor: the top of its widest floor not above the start.</summary>
    public float Floor { get; }

    /// <summary>The solids to draw, lowest top first, each cut at the plan's height and trimmed to the played area.</summary>
    public IReadOnlyList<CutSolid> Solids { get; }

    /// <summary>The width and depth of the played area.</summary>
    public Vec2 Size => Max - Min;

    public static MapCut Of(MapData map)
    {
        var points = map.Enemies.Select(slot => slot.Position).Concat(map.Traps.Select(trap => trap.Position)).Append(map.PlayerStart.Position);
        var min = new Vec2(float.MaxValue);
        var max = new Vec2(float.MinValue);
        foreach (var point in points)
        {
            min = Vec2.Min(min, new Vec2(point.X, point.Z));
            max = Vec2.Max(max, new Vec2(point.X, point.Z));
        }
        min -= new Vec2(MarginMetres);
        max += new Vec2(MarginMetres);
        var floor = MainFloor(map);
        var solids = map.Solids.Where(solid => solid.Renders).Select(solid => Cut(solid, floor - BaseMetres, floor + CutMetres, min, max)).OfType<CutSolid>().OrderBy(solid => solid.Top).ToList();
        return new MapCut(min, max, floor, solids);
    }

    // A start on a gallery or a roof must not cut the plan above the rooms below it.
    static float MainFloor(MapData map)
    {
        var start = map.PlayerStart.Position.Y;
        var floors = map.Solids.Where(solid => solid.Renders && solid.Tag != "Wall" && solid.Center.Y + solid.Size.Y / 2f <= start + 0.5f);
        var widest = floors.MaxBy(solid => solid.Size.X * solid.Size.Z);
        return widest is null ? start : widest.Center.Y + widest.Size.Y / 2f;
    }

    // Upright solids are trimmed to the slice between base and cut and to the area; a tilted one (a
    // ramp) is kept whole when it reaches into the slice.
    static CutSolid? Cut(MapSolid solid, float floorBase, float cut, Vec2 min, Vec2 max)
    {
        var upright = Vec3.Transform(Vec3.UnitY, solid.Rotation).Y > 0.999f;
        var halfHeight = upright ? solid.Size.Y / 2f : Extent(solid).Y;
        var bottom = solid.Center.Y - halfHeight;
        var top = solid.Center.Y + halfHeight;
        if (bottom >= cut || top <= floorBase) return null;
        var centre = solid.Center;
        var size = solid.Size;
        if (upright)
        {
            top = MathF.Min(top, cut);
            bottom = MathF.Max(bottom, floorBase);
            centre.Y = (bottom + top) / 2f;
            size.Y = top - bottom;
            if (!Trim(ref centre, ref size, solid.Rotation, min, max)) return null;
        }
        else if (centre.X < min.X || centre.X > max.X || centre.Z < min.Y || centre.Z > max.Y) return null;
        return new CutSolid(solid, centre, size, top);
    }

    // A solid wider than the played area (a ground slab, the sea) is cut down to it, when it is square to the axes.
    static bool Trim(ref Vec3 centre, ref Vec3 size, Quat rotation, Vec2 min, Vec2 max)
    {
        var extent = Extent(centre, size, rotation);
        var low = new Vec2(centre.X - extent.X, centre.Z - extent.Z);
        var high = new Vec2(centre.X + extent.X, centre.Z + extent.Z);
        if (high.X <= min.X || low.X >= max.X || high.Y <= min.Y || low.Y >= max.Y) return false;
        var across = Vec3.Transform(Vec3.UnitX, rotation);
        var turned = MathF.Abs(across.Z) > 0.999f;
        if (!turned && MathF.Abs(across.X) <= 0.999f) return true;
        var clampedLow = Vec2.Max(low, min);
        var clampedHigh = Vec2.Min(high, max);
        var span = clampedHigh - clampedLow;
        centre = new Vec3((clampedLow.X + clampedHigh.X) / 2f, centre.Y, (clampedLow.Y + clampedHigh.Y) / 2f);
        size = turned ? new Vec3(span.Y, size.Y, span.X) : new Vec3(span.X, size.Y, span.Y);
        return true;
    }

    static Vec3 Extent(MapSolid solid) => Extent(solid.Center, solid.Size, solid.Rotation);

    // Half the solid's world-axis bounding box.
    static Vec3 Extent(Vec3 centre, Vec3 size, Quat rotation)
    {
        var half = size / 2f;
        var x = Vec3.Transform(new Vec3(half.X, 0f, 0f), rotation);
        var y = Vec3.Transform(new Vec3(0f, half.Y, 0f), rotation);
        var z = Vec3.Transform(new Vec3(0f, 0f, half.Z), rotation);
        return Vec3.Abs(x) + Vec3.Abs(y) + Vec3.Abs(z);
    }
}
