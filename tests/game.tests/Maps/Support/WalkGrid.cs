using Nightbreach.Game.Maps;

namespace Nightbreach.Game.Tests.Maps.Support;

/// <summary>
/// Where a player can walk in a map, found by flooding a 0.25 m grid from a start point: a step
/// climbs at most 0.2 m, falls of any height are allowed, and the player's capsule (radius 0.4,
/// height 2) must be clear of every collider from 0.35 m above the floor up. A move into a column
/// with no floor at all under it is a leak: the player would fall out of the world.
/// </summary>
internal sealed class WalkGrid
{
    public const float Cell = 0.25f;
    public const float StepUp = 0.2f;
    const float Radius = 0.39f;
    static readonly float[] probeHeights = [0.75f, 1.0f, 1.25f, 1.5f, 1.6f];
    const float Bucket = 2f;

    readonly List<SolidGeometry> colliders;
    readonly Dictionary<(int, int), List<SolidGeometry>> buckets = new();
    readonly Dictionary<(int X, int Z), List<float>> visited = new();
    readonly List<Vec3> leaks = new();

    WalkGrid(IEnumerable<MapSolid> solids)
    {
        colliders = solids.Where(s => s.Collides).Select(s => new SolidGeometry(s)).ToList();
        foreach (var c in colliders)
            for (var bx = BucketOf(c.Min.X - Radius); bx <= BucketOf(c.Max.X + Radius); bx++)
                for (var bz = BucketOf(c.Min.Z - Radius); bz <= BucketOf(c.Max.Z + Radius); bz++)
                {
                    if (!buckets.TryGetValue((bx, bz), out var list)) buckets[(bx, bz)] = list = new();
                    list.Add(c);
                }
    }

    /// <summary>The floor height under the start, or null when no floor lies within a step of it.</summary>
    public float? StartFloor { get; private set; }

    /// <summary>Whether the capsule fits at the start.</summary>
    public bool StartClear { get; private set; }

    /// <summary>Points where the player could leave the floor for the void.</summary>
    public IReadOnlyList<Vec3> Leaks => leaks;

    public IEnumerable<Vec3> Reached => visited.SelectMany(kv => kv.Value.Select(y => new Vec3(kv.Key.X * Cell, y, kv.Key.Z * Cell)));

    /// <summary>Floods the map from <paramref name="feet"/>.</summary>
    public static WalkGrid Explore(IEnumerable<MapSolid> solids, Vec3 feet)
    {
        var grid = new WalkGrid(solids);
        var start = (X: Index(feet.X), Z: Index(feet.Z));
        grid.StartFloor = grid.FloorAtOrBelow(start.X, start.Z, feet.Y + StepUp) is { } f && f >= feet.Y - StepUp ? f : null;
        if (grid.StartFloor is not { } floor) return grid;
        grid.StartClear = grid.Clear(start.X, start.Z, floor);
        if (grid.StartClear) grid.Flood(start.X, start.Z, floor);
        return grid;
    }

    /// <summary>Whether the flood reached a floor within 0.3 m of height of <paramref name="feet"/>, at or next to its cell.</summary>
    public bool Reaches(Vec3 feet)
    {
        for (var dx = -1; dx <= 1; dx++)
            for (var dz = -1; dz <= 1; dz++)
                if (visited.TryGetValue((Index(feet.X) + dx, Index(feet.Z) + dz), out var heights) && heights.Any(y => MathF.Abs(y - feet.Y) < 0.3f))
                    return true;
        return false;
    }

    /// <summary>Whether any reached floor lies below <paramref name="height"/>.</summary>
    public bool ReachesBelow(float height) => visited.Values.Any(list => list.Any(y => y < height));

    /// <summary>Whether the capsule fits standing on (x, y, z).</summary>
    public bool Fits(Vec3 feet) => Clear(Index(feet.X), Index(feet.Z), feet.Y);

    void Flood(int x0, int z0, float y0)
    {
        var queue = new Queue<(int X, int Z, float Y)>();
        Visit(x0, z0, y0, queue);
        while (queue.Count > 0)
        {
            var (x, z, y) = queue.Dequeue();
            foreach (var (dx, dz) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            {
                var nx = x + dx;
                var nz = z + dz;
                var floor = FloorAtOrBelow(nx, nz, y + StepUp);
                if (floor is null)
                {
                    if (Clear(nx, nz, y)) leaks.Add(new Vec3(nx * Cell, y, nz * Cell));
                    continue;
                }
                // Stepping off an edge needs room at the current height as well as where the player lands.
                if (floor < y - StepUp && !Clear(nx, nz, y)) continue;
                if (Clear(nx, nz, floor.Value)) Visit(nx, nz, floor.Value, queue);
            }
        }
    }

    void Visit(int x, int z, float y, Queue<(int, int, float)> queue)
    {
        if (!visited.TryGetValue((x, z), out var heights)) visited[(x, z)] = heights = new();
        if (heights.Any(h => MathF.Abs(h - y) < 0.05f)) return;
        heights.Add(y);
        queue.Enqueue((x, z, y));
    }

    float? FloorAtOrBelow(int ix, int iz, float limit)
    {
        float? best = null;
        foreach (var c in Near(ix * Cell, iz * Cell))
            if (c.VerticalSpan(ix * Cell, iz * Cell) is { } span && span.Top <= limit && (best is null || span.Top > best))
                best = span.Top;
        return best;
    }

    bool Clear(int ix, int iz, float floor)
    {
        var x = ix * Cell;
        var z = iz * Cell;
        foreach (var c in Near(x, z))
            foreach (var h in probeHeights)
            {
                var probe = new Vec3(x, floor + h, z);
                if (c.IsNear(probe, Radius) && c.Distance(probe) < Radius) return false;
            }
        return true;
    }

    IEnumerable<SolidGeometry> Near(float x, float z) =>
        buckets.TryGetValue((BucketOf(x), BucketOf(z)), out var list) ? list : [];

    static int Index(float v) => (int)MathF.Round(v / Cell);

    static int BucketOf(float v) => (int)MathF.Floor(v / Bucket);
}
