namespace Nightbreach.Game.Bot;

/// <summary>
/// Searches the walk grid: the cheapest path from one node to another, or the cost of every node
/// within reach of one (for choosing where to go, then the path there). Keeps its arrays from search
/// to search, so a search allocates nothing once the queue has grown.
/// </summary>
public sealed class NavSearch
{
    readonly NavGrid grid;
    readonly float[] cost;
    readonly int[] from;
    readonly int[] searchOf;
    readonly PriorityQueue<int, float> open = new();
    int search;

    public NavSearch(NavGrid grid)
    {
        this.grid = grid;
        cost = new float[grid.Count];
        from = new int[grid.Count];
        searchOf = new int[grid.Count];
    }

    /// <summary>The grid searched.</summary>
    public NavGrid Grid => grid;

    /// <summary>The cheapest path from <paramref name="start"/> to <paramref name="goal"/> into <paramref name="path"/>, start first; false when there is none.</summary>
    public bool FindPath(int start, int goal, List<int> path)
    {
        path.Clear();
        if (start < 0 || goal < 0) return false;
        var target = grid.Position(goal);
        Begin(start);
        while (open.TryDequeue(out var node, out var priority))
        {
            if (node == goal)
            {
                PathTo(goal, path);
                return true;
            }
            if (priority > cost[node] + Vec3.Distance(grid.Position(node), target) + 1e-3f) continue;
            Expand(node, target, float.PositiveInfinity);
        }
        return false;
    }

    /// <summary>Finds the cost of every node up to <paramref name="maxCost"/> from <paramref name="start"/>; read with <see cref="CostTo"/> and <see cref="PathTo"/>.</summary>
    public void Flood(int start, float maxCost)
    {
        if (start < 0)
        {
            search++;
            return;
        }
        Begin(start);
        while (open.TryDequeue(out var node, out var priority))
            if (priority <= cost[node] + 1e-3f) Expand(node, null, maxCost);
    }

    /// <summary>The cost of <paramref name="node"/> in the last flood, or infinity when it was out of reach.</summary>
    public float CostTo(int node) => node >= 0 && searchOf[node] == search ? cost[node] : float.PositiveInfinity;

    /// <summary>The path found by the last search to <paramref name="node"/> into <paramref name="path"/>, start first.</summary>
    public void PathTo(int node, List<int> path)
    {
        path.Clear();
        if (float.IsPositiveInfinity(CostTo(node))) return;
        for (var n = node; n >= 0; n = from[n]) path.Add(n);
        path.Reverse();
    }

    void Begin(int start)
    {
        search++;
        open.Clear();
        searchOf[start] = search;
        cost[start] = 0f;
        from[start] = -1;
        open.Enqueue(start, 0f);
    }

    void Expand(int node, Vec3? target, float maxCost)
    {
        foreach (var next in grid.Moves(node))
        {
            var c = cost[node] + grid.MoveCost(node, next);
            if (c > maxCost || (searchOf[next] == search && c >= cost[next])) continue;
            searchOf[next] = search;
            cost[next] = c;
            from[next] = node;
            open.Enqueue(next, target is { } t ? c + Vec3.Distance(grid.Position(next), t) : c);
        }
    }
}
