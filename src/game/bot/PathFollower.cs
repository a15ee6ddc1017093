namespace Nightbreach.Game.Bot;

/// <summary>
/// Walks a path of the walk grid: steers at a point a metre or so ahead along it, skips the nodes
/// already passed, says when the end is reached, and notices when the body has stopped getting closer
/// (a crate that moved, another body in the way), so the bot can choose another way.
/// </summary>
public sealed class PathFollower
{
    const int LookAheadNodes = 4;
    const int SearchAheadNodes = 12;
    const float ArrivedMetres = 0.4f;
    const float ProgressMetres = 0.5f;
    const float StuckSeconds = 2f;
    const float ClimbMetres = 0.15f;

    readonly NavGrid grid;
    readonly List<int> path = new();
    int index;
    float bestDistance;
    float lastProgress;

    public PathFollower(NavGrid grid) => this.grid = grid;

    /// <summary>Whether a path is being walked.</summary>
    public bool Active => index < path.Count;

    /// <summary>The last node of the path, or -1 when there is none.</summary>
    public int GoalNode => path.Count > 0 ? path[^1] : -1;

    /// <summary>Whether the body has made no headway for a while.</summary>
    public bool Stuck { get; private set; }

    /// <summary>Starts walking <paramref name="nodes"/> at time <paramref name="now"/>.</summary>
    public void Walk(List<int> nodes, float now)
    {
        path.Clear();
        path.AddRange(nodes);
        index = 0;
        Stuck = false;
        bestDistance = float.MaxValue;
        lastProgress = now;
    }

    /// <summary>Stops walking.</summary>
    public void Stop()
    {
        path.Clear();
        index = 0;
        Stuck = false;
    }

    /// <summary>The flat direction to walk from <paramref name="feet"/> at time <paramref name="now"/>, or zero once the end is reached.</summary>
    public Vec3 Steer(Vec3 feet, float now)
    {
        if (!Active) return Vec3.Zero;
        var nearest = index;
        var nearestDistance = float.MaxValue;
        for (var i = index; i < Math.Min(path.Count, index + SearchAheadNodes); i++)
        {
            var d = Flat(grid.Position(path[i]) - feet).LengthSquared();
            if (d < nearestDistance)
            {
                nearestDistance = d;
                nearest = i;
            }
        }
        index = nearest;
        var end = Flat(grid.Position(path[^1]) - feet);
        var left = end.Length();
        if (left < ArrivedMetres && MathF.Abs(grid.Position(path[^1]).Y - feet.Y) < 1f)
        {
            Stop();
            return Vec3.Zero;
        }
        if (left < bestDistance - ProgressMetres)
        {
            bestDistance = left;
            lastProgress = now;
        }
        Stuck = now - lastProgress > StuckSeconds;
        var ahead = Flat(grid.Position(path[Math.Min(path.Count - 1, index + LookAheadNodes)]) - feet);
        return ahead.LengthSquared() > 1e-6f ? Vec3.Normalize(ahead) : Vec3.Normalize(end);
    }

    /// <summary>The point of the path about <paramref name="metres"/> on from the node last passed; null when no path is walked.</summary>
    public Vec3? Ahead(float metres)
    {
        if (!Active) return null;
        var at = grid.Position(path[index]);
        var left = metres;
        for (var i = index + 1; i < path.Count && left > 0f; i++)
        {
            var next = grid.Position(path[i]);
            left -= Vec3.Distance(at, next);
            at = next;
        }
        return at;
    }

    /// <summary>Whether the path a few steps ahead of <paramref name="feet"/> climbs or goes down stairs or a ramp.</summary>
    public bool Climbing(Vec3 feet)
    {
        for (var i = index; i < Math.Min(path.Count, index + SearchAheadNodes); i++)
            if (MathF.Abs(grid.Position(path[i]).Y - feet.Y) > ClimbMetres) return true;
        return false;
    }

    /// <summary>The walk axes (x right, y forward) that move a body facing <paramref name="yaw"/> degrees along <paramref name="direction"/>.</summary>
    /// <remarks>The controller pushes forward twice as hard as sideways or back, so the axes are weighted to keep the direction.</remarks>
    public static Vec2 WalkAxes(float yaw, Vec3 direction)
    {
        if (direction.LengthSquared() < 1e-6f) return Vec2.Zero;
        var radians = float.DegreesToRadians(yaw);
        var forward = new Vec3(MathF.Sin(radians), 0f, MathF.Cos(radians));
        var right = new Vec3(MathF.Cos(radians), 0f, -MathF.Sin(radians));
        var along = Vec3.Dot(direction, forward);
        var side = Vec3.Dot(direction, right);
        var axes = new Vec2(side / 4f, along / (along > 0f ? 8f : 4f));
        return Vec2.Normalize(axes);
    }

    static Vec3 Flat(Vec3 v) => new(v.X, 0f, v.Z);
}
