using Nightbreach.Game.Maps;

namespace Nightbreach.Game.Bot;

/// <summary>
/// A map's colliding solids in 2 m columns, for the walk grid's two questions: where is the floor
/// under a point, and does the player's capsule fit standing there. The capsule (radius 0.4, 2 high)
/// is probed by spheres from 0.35 m above the floor up, so a step up of 0.2 m is climbed and
/// anything taller stops the player.
/// </summary>
internal sealed class SolidIndex
{
    /// <summary>Slightly under the capsule's radius, so a doorway the player fits through counts as open.</summary>
    public const float Radius = 0.39f;

    static readonly float[] ProbeHeights = [0.75f, 1.0f, 1.25f, 1.5f, 1.6f];
    const float Column = 2f;

    readonly Dictionary<(int, int), List<SolidGeometry>> columns = new();

    public SolidIndex(IEnumerable<MapSolid> solids)
    {
        foreach (var solid in solids)
        {
            if (!solid.Collides) continue;
            var c = new SolidGeometry(solid);
            for (var cx = ColumnOf(c.Min.X - Radius); cx <= ColumnOf(c.Max.X + Radius); cx++)
                for (var cz = ColumnOf(c.Min.Z - Radius); cz <= ColumnOf(c.Max.Z + Radius); cz++)
                {
                    if (!columns.TryGetValue((cx, cz), out var list)) columns[(cx, cz)] = list = new();
                    list.Add(c);
                }
        }
    }

    /// <summary>The highest top of a solid under (x, z) at or below <paramref name="limit"/>, or null when there is none.</summary>
    public float? FloorAtOrBelow(float x, float z, float limit)
    {
        float? best = null;
        foreach (var c in Near(x, z))
            if (c.VerticalSpan(x, z) is { } span && span.Top <= limit && (best is null || span.Top > best))
                best = span.Top;
        return best;
    }

    /// <summary>Whether the capsule fits standing on a floor at height <paramref name="floor"/> at (x, z).</summary>
    public bool Clear(float x, float z, float floor)
    {
        foreach (var c in Near(x, z))
            foreach (var h in ProbeHeights)
            {
                var probe = new Vec3(x, floor + h, z);
                if (c.IsNear(probe, Radius) && c.Distance(probe) < Radius) return false;
            }
        return true;
    }

    IEnumerable<SolidGeometry> Near(float x, float z) =>
        columns.TryGetValue((ColumnOf(x), ColumnOf(z)), out var list) ? list : [];

    static int ColumnOf(float v) => (int)MathF.Floor(v / Column);
}
