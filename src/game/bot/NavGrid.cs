using Nightbreach.Game.Maps;

namespace Nightbreach.Game.Bot;

/// <summary>
/// Where a player can walk in a map, as a graph: a node per 0.25 m cell and floor height the player
/// can reach on foot from its start, and a move from each node to the neighbours (diagonals included)
/// the player can step or drop to. Built from the map file's solids, the same ones the mission builds
/// its colliders from, so the bot walks where the player can, and map tests flood the same graph.
/// </summary>
public sealed class NavGrid
{
    /// <summary>The cell size in metres.</summary>
    public const float Cell = 0.25f;

    /// <summary>The highest step the player climbs without a ramp.</summary>
    public const float StepUp = 0.2f;

    readonly Vec3[] nodes;
    readonly Dictionary<(int X, int Z), int[]> cells;
    readonly int[] moveStart;
    readonly int[] moveTargets;
    readonly float[] crowding;

    internal NavGrid(Vec3[] nodes, Dictionary<(int X, int Z), int[]> cells, int[] moveStart, int[] moveTargets, IReadOnlyList<Vec3> leaks, float? startFloor, bool startClear)
    {
        this.nodes = nodes;
        this.cells = cells;
        this.moveStart = moveStart;
        this.moveTargets = moveTargets;
        Leaks = leaks;
        StartFloor = startFloor;
        StartClear = startClear;
        crowding = new float[nodes.Length];
        for (var node = 0; node < nodes.Length; node++) crowding[node] = 1f + WallPenalty * (8 - Math.Min(8, Moves(node).Length));
    }

    // Each missing neighbour makes a node dearer to walk through, so paths keep off walls and edges.
    const float WallPenalty = 0.3f;

    /// <summary>Floods the walkable area of <paramref name="solids"/> from the feet of a player standing at <paramref name="feet"/>.</summary>
    public static NavGrid Build(IEnumerable<MapSolid> solids, Vec3 feet) => NavGridBuilder.Build(solids, feet);

    /// <summary>The floor height under the start, or null when no floor lies within a step of it.</summary>
    public float? StartFloor { get; }

    /// <summary>Whether the capsule fits at the start; nothing is flooded when it does not.</summary>
    public bool StartClear { get; }

    /// <summary>Points where the player could leave the floor for the void.</summary>
    public IReadOnlyList<Vec3> Leaks { get; }

    /// <summary>How many nodes the flood reached.</summary>
    public int Count => nodes.Length;

    /// <summary>The feet of a player standing on every node reached.</summary>
    public IReadOnlyList<Vec3> Positions => nodes;

    /// <summary>The feet of a player standing on <paramref name="node"/>.</summary>
    public Vec3 Position(int node) => nodes[node];

    /// <summary>The nodes one move from <paramref name="node"/>.</summary>
    public ReadOnlySpan<int> Moves(int node) => moveTargets.AsSpan(moveStart[node], moveStart[node + 1] - moveStart[node]);

    /// <summary>What a move onto <paramref name="to"/> from <paramref name="from"/> costs: its length, dearer beside walls.</summary>
    public float MoveCost(int from, int to) => Vec3.Distance(nodes[from], nodes[to]) * crowding[to];

    /// <summary>
    /// The node under feet at <paramref name="feet"/>: in the feet's cell or the nearest one within
    /// <paramref name="reach"/> metres, on the floor closest in height; -1 when there is none.
    /// </summary>
    public int Nearest(Vec3 feet, float reach = 1f)
    {
        var (cx, cz) = (Index(feet.X), Index(feet.Z));
        var cellsOut = (int)MathF.Ceiling(reach / Cell);
        var best = -1;
        var bestScore = float.MaxValue;
        for (var dx = -cellsOut; dx <= cellsOut; dx++)
            for (var dz = -cellsOut; dz <= cellsOut; dz++)
            {
                if (!cells.TryGetValue((cx + dx, cz + dz), out var list)) continue;
                foreach (var node in list)
                {
                    var p = nodes[node];
                    var rise = p.Y - feet.Y;
                    if (rise > 0.5f || rise < -1.5f) continue;
                    var score = (p.X - feet.X) * (p.X - feet.X) + (p.Z - feet.Z) * (p.Z - feet.Z) + 4f * rise * rise;
                    if (score < bestScore && score <= reach * reach)
                    {
                        bestScore = score;
                        best = node;
                    }
                }
            }
        return best;
    }

    /// <summary>Whether the flood reached a floor within 0.3 m of height of <paramref name="feet"/>, at or next to its cell.</summary>
    public bool Reaches(Vec3 feet)
    {
        for (var dx = -1; dx <= 1; dx++)
            for (var dz = -1; dz <= 1; dz++)
                if (cells.TryGetValue((Index(feet.X) + dx, Index(feet.Z) + dz), out var list) && list.Any(node => MathF.Abs(nodes[node].Y - feet.Y) < 0.3f))
                    return true;
        return false;
    }

    /// <summary>Whether any reached floor lies below <paramref name="height"/>.</summary>
    public bool ReachesBelow(float height) => nodes.Any(node => node.Y < height);

    internal static int Index(float v) => (int)MathF.Round(v / Cell);
}
