using Nightbreach.Game.Scenes;

namespace Nightbreach.Game.Bot;

/// <summary>
/// Finds cover near the bot against the soldiers it knows of: a spot where a wall, a crate or a
/// container stands between their eyes and the bot's body. Firing cover also leaves the bot's eye a
/// clear line to at least one of them, for low cover to shoot over or a corner to shoot round: a
/// soldier that cannot see the middle of the body loses sight of the player and stops firing.
/// </summary>
public sealed class CoverFinder
{
    // Soldiers look from about their eye height and aim at the middle of the body.
    static readonly Vec3 SoldierEyeBelowHead = new(0f, 0.2f, 0f);
    static readonly Vec3 BodyCentre = new(0f, 1f, 0f);
    static readonly Vec3 Shoulders = new(0f, 1.45f, 0f);
    static readonly Vec3 Eye = new(0f, 1.7f, 0f);
    const float SearchMetres = 14f;
    const int Every = 3;
    const int MostChecked = 400;
    const int MostOpeningsChecked = 4000;
    static readonly LayerSet SightAndGlass = GameLayers.FloorWallLayer.With(GameLayers.Glass);

    readonly NavSearch search;
    readonly PhysicsWorld physics;
    readonly List<(int Node, float Cost)> candidates = new();

    public CoverFinder(NavSearch search, PhysicsWorld physics)
    {
        this.search = search;
        this.physics = physics;
    }

    /// <summary>
    /// The nearest node by walking from <paramref name="from"/> hidden from every head in <paramref name="threats"/>,
    /// and with <paramref name="firing"/> also in sight of one of them; -1 when none lies within reach.
    /// Leaves the search flooded from <paramref name="from"/>, so the path there can be read from it.
    /// </summary>
    public int Find(int from, IReadOnlyList<Vec3> threats, bool firing)
    {
        search.Flood(from, SearchMetres * 1.5f);
        candidates.Clear();
        var grid = search.Grid;
        for (var node = 0; node < grid.Count; node++)
        {
            var cost = search.CostTo(node);
            if (float.IsPositiveInfinity(cost)) continue;
            var p = grid.Position(node);
            if (NavGrid.Index(p.X) % Every != 0 || NavGrid.Index(p.Z) % Every != 0) continue;
            candidates.Add((node, cost));
        }
        if (from >= 0 && IsCover(grid.Position(from), threats, firing)) return from;
        candidates.Sort((a, b) => a.Cost.CompareTo(b.Cost));
        for (var i = 0; i < Math.Min(candidates.Count, MostChecked); i++)
        {
            var node = candidates[i].Node;
            if (IsCover(grid.Position(node), threats, firing)) return node;
        }
        return -1;
    }

    /// <summary>
    /// Where to run when nothing within reach hides the bot: the node within reach farthest from the
    /// threats for the walk, -1 when there are no threats. Leaves the search flooded from <paramref name="from"/>.
    /// </summary>
    public int Away(int from, IReadOnlyList<Vec3> threats)
    {
        if (threats.Count == 0) return -1;
        search.Flood(from, SearchMetres * 1.5f);
        var grid = search.Grid;
        var best = -1;
        var bestScore = float.MinValue;
        for (var node = 0; node < grid.Count; node++)
        {
            var cost = search.CostTo(node);
            if (float.IsPositiveInfinity(cost)) continue;
            var p = grid.Position(node);
            var nearest = float.MaxValue;
            foreach (var t in threats) nearest = MathF.Min(nearest, Vec3.Distance(p, t));
            var score = nearest - 0.5f * cost;
            if (score <= bestScore) continue;
            bestScore = score;
            best = node;
        }
        return best;
    }

    /// <summary>
    /// The nearest node by walking from <paramref name="from"/> whose eye has a clear line to <paramref name="head"/>,
    /// through no wall and no glass, within <paramref name="range"/> of it; -1 when none lies within reach.
    /// Leaves the search flooded from <paramref name="from"/>.
    /// </summary>
    public int Opening(int from, Vec3 head, float range)
    {
        search.Flood(from, SearchMetres * 3f);
        candidates.Clear();
        var grid = search.Grid;
        for (var node = 0; node < grid.Count; node++)
        {
            var cost = search.CostTo(node);
            // Every node counts here: the way to a shot may be a doorway one cell wide.
            if (float.IsPositiveInfinity(cost) || Vec3.Distance(grid.Position(node), head) > range) continue;
            candidates.Add((node, cost));
        }
        candidates.Sort((a, b) => a.Cost.CompareTo(b.Cost));
        for (var i = 0; i < Math.Min(candidates.Count, MostOpeningsChecked); i++)
            if (!physics.Linecast(grid.Position(candidates[i].Node) + Eye, head, SightAndGlass)) return candidates[i].Node;
        return -1;
    }

    /// <summary>Whether feet at <paramref name="feet"/> are hidden from every threat (and, for <paramref name="firing"/>, see one).</summary>
    public bool IsCover(Vec3 feet, IReadOnlyList<Vec3> threats, bool firing)
    {
        if (threats.Count == 0) return true;
        var seesOne = false;
        foreach (var head in threats)
        {
            var eye = head - SoldierEyeBelowHead;
            if (!physics.Linecast(eye, feet + BodyCentre, GameLayers.FloorWallLayer)) return false;
            if (!firing && !physics.Linecast(eye, feet + Shoulders, GameLayers.FloorWallLayer)) return false;
            if (!seesOne && !physics.Linecast(feet + Eye, head, GameLayers.FloorWallLayer)) seesOne = true;
        }
        return !firing || seesOne;
    }
}
