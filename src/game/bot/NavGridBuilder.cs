using Nightbreach.Game.Maps;

namespace Nightbreach.Game.Bot;

/// <summary>
/// Floods the walk grid from a start point, cell by cell in the four directions: a move climbs at
/// most a step of 0.2 m, drops of any height are allowed when the capsule clears the edge, and a
/// move into a column with no floor at all is a leak (a way out of the world). Then adds the
/// diagonal moves whose two corner moves both exist and packs the moves into arrays.
/// </summary>
internal sealed class NavGridBuilder
{
    static readonly (int X, int Z)[] Sides = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    readonly SolidIndex solids;
    readonly List<Vec3> nodes = new();
    readonly Dictionary<(int X, int Z), List<int>> cells = new();
    readonly List<List<int>> moves = new();
    readonly List<Vec3> leaks = new();

    NavGridBuilder(IEnumerable<MapSolid> solids) => this.solids = new SolidIndex(solids);

    public static NavGrid Build(IEnumerable<MapSolid> solids, Vec3 feet)
    {
        var builder = new NavGridBuilder(solids);
        var (x, z) = (NavGrid.Index(feet.X), NavGrid.Index(feet.Z));
        var floor = builder.solids.FloorAtOrBelow(x * NavGrid.Cell, z * NavGrid.Cell, feet.Y + NavGrid.StepUp);
        float? startFloor = floor is { } f && f >= feet.Y - NavGrid.StepUp ? f : null;
        var startClear = startFloor is { } y && builder.solids.Clear(x * NavGrid.Cell, z * NavGrid.Cell, y);
        if (startClear) builder.Flood(x, z, startFloor!.Value);
        builder.AddDiagonals();
        return builder.Pack(startFloor, startClear);
    }

    void Flood(int x0, int z0, float y0)
    {
        var queue = new Queue<int>();
        queue.Enqueue(NodeAt(x0, z0, y0, out _));
        while (queue.Count > 0)
        {
            var node = queue.Dequeue();
            var here = nodes[node];
            var (x, z) = (NavGrid.Index(here.X), NavGrid.Index(here.Z));
            foreach (var (dx, dz) in Sides)
            {
                var (nx, nz) = (x + dx, z + dz);
                var (px, pz) = (nx * NavGrid.Cell, nz * NavGrid.Cell);
                var floor = solids.FloorAtOrBelow(px, pz, here.Y + NavGrid.StepUp);
                if (floor is null)
                {
                    if (solids.Clear(px, pz, here.Y)) leaks.Add(new Vec3(px, here.Y, pz));
                    continue;
                }
                // Stepping off an edge needs room at the current height as well as where the player lands.
                if (floor < here.Y - NavGrid.StepUp && !solids.Clear(px, pz, here.Y)) continue;
                if (!solids.Clear(px, pz, floor.Value)) continue;
                var next = NodeAt(nx, nz, floor.Value, out var isNew);
                moves[node].Add(next);
                if (isNew) queue.Enqueue(next);
            }
        }
    }

    // The node of the cell at this height, made when the cell has none within 5 cm of it.
    int NodeAt(int x, int z, float y, out bool isNew)
    {
        if (!cells.TryGetValue((x, z), out var list)) cells[(x, z)] = list = new();
        foreach (var existing in list)
            if (MathF.Abs(nodes[existing].Y - y) < 0.05f)
            {
                isNew = false;
                return existing;
            }
        nodes.Add(new Vec3(x * NavGrid.Cell, y, z * NavGrid.Cell));
        moves.Add(new List<int>(8));
        list.Add(nodes.Count - 1);
        isNew = true;
        return nodes.Count - 1;
    }

    // A diagonal move is allowed where both ways round the corner lead to the same node.
    void AddDiagonals()
    {
        for (var node = 0; node < nodes.Count; node++)
        {
            var straight = moves[node].Count;
            for (var i = 0; i < straight; i++)
                for (var j = 0; j < straight; j++)
                {
                    var a = moves[node][i];
                    var b = moves[node][j];
                    if (!Perpendicular(node, a, b)) continue;
                    foreach (var corner in moves[a])
                        if (IsDiagonalOf(node, corner) && moves[b].Contains(corner) && !moves[node].Contains(corner))
                            moves[node].Add(corner);
                }
        }
    }

    bool Perpendicular(int node, int a, int b)
    {
        var da = nodes[a] - nodes[node];
        var db = nodes[b] - nodes[node];
        return MathF.Abs(da.X * db.X + da.Z * db.Z) < 1e-4f && (MathF.Abs(da.X) > 0.1f ? MathF.Abs(db.Z) > 0.1f : MathF.Abs(db.X) > 0.1f);
    }

    bool IsDiagonalOf(int node, int other)
    {
        var d = nodes[other] - nodes[node];
        return MathF.Abs(MathF.Abs(d.X) - NavGrid.Cell) < 1e-3f && MathF.Abs(MathF.Abs(d.Z) - NavGrid.Cell) < 1e-3f;
    }

    NavGrid Pack(float? startFloor, bool startClear)
    {
        var start = new int[nodes.Count + 1];
        for (var node = 0; node < nodes.Count; node++) start[node + 1] = start[node] + moves[node].Count;
        var targets = new int[start[^1]];
        for (var node = 0; node < nodes.Count; node++) moves[node].CopyTo(targets, start[node]);
        var byCell = cells.ToDictionary(kv => kv.Key, kv => kv.Value.ToArray());
        return new NavGrid(nodes.ToArray(), byCell, start, targets, leaks, startFloor, startClear);
    }
}
