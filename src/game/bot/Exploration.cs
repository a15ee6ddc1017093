using Nightbreach.Game.Scenes;

namespace Nightbreach.Game.Bot;

/// <summary>
/// Which parts of the map the bot has looked over lately: lookout points spread about 3 m apart over
/// every floor of the walk grid, each marked when it was last in clear view or walked past. Soldiers
/// patrol, so a look goes stale after a while and the point is worth looking at again. The next place
/// to go is the nearest stale point by walking distance, the less near the more lately it was seen, or one
/// near a clue of where soldiers are.
/// </summary>
public sealed class Exploration
{
    const float Spacing = 3f;
    const float SameFloorMetres = 1.2f;
    const float WalkedPastMetres = 3f;
    const float LookHeight = 1.2f;
    const int ChecksPerLook = 40;
    /// <summary>A place further off than this is not looked over by a glance: a soldier may stand in a corner of it.</summary>
    public const float GlanceMetres = 30f;
    const float MetresPerSecondUnseen = 0.15f;
    const float LongestUnseenSeconds = 400f;

    readonly NavGrid grid;
    readonly List<int> lookouts = new();
    readonly Dictionary<int, int> lookoutOfNode = new();
    readonly float[] lastSeen;
    readonly float[] lastVisited;
    int cursor;

    public Exploration(NavGrid grid)
    {
        this.grid = grid;
        var taken = new Dictionary<(int, int), List<int>>();
        for (var node = 0; node < grid.Count; node++)
        {
            var p = grid.Position(node);
            var bin = ((int)MathF.Floor(p.X / Spacing), (int)MathF.Floor(p.Z / Spacing));
            if (IsCovered(taken, bin, p)) continue;
            if (!taken.TryGetValue(bin, out var list)) taken[bin] = list = new();
            list.Add(lookouts.Count);
            lookoutOfNode[node] = lookouts.Count;
            lookouts.Add(node);
        }
        lastSeen = new float[lookouts.Count];
        lastVisited = new float[lookouts.Count];
        Array.Fill(lastSeen, float.NegativeInfinity);
        Array.Fill(lastVisited, float.NegativeInfinity);
    }

    /// <summary>How many lookout points cover the map.</summary>
    public int Count => lookouts.Count;

    /// <summary>Where lookout point <paramref name="i"/> lies on the floor.</summary>
    public Vec3 Point(int i) => grid.Position(lookouts[i]);

    /// <summary>When lookout point <paramref name="i"/> was last in clear view.</summary>
    public float LastSeen(int i) => lastSeen[i];

    /// <summary>The share of lookout points seen within the last <paramref name="seconds"/> before <paramref name="now"/>.</summary>
    public float Covered(float now, float seconds) => lookouts.Count == 0 ? 1f : lastSeen.Count(t => now - t <= seconds) / (float)lookouts.Count;

    /// <summary>Marks the points that are close by or in clear view of <paramref name="camera"/> within <paramref name="range"/> metres, a few each call.</summary>
    public void Look(Vec3 feet, Camera camera, PhysicsWorld physics, float range, float now)
    {
        var eye = camera.transform.position;
        for (var i = 0; i < Math.Min(ChecksPerLook, lookouts.Count); i++)
        {
            cursor = (cursor + 1) % lookouts.Count;
            var point = grid.Position(lookouts[cursor]);
            var offset = point - feet;
            if (offset.LengthSquared() < WalkedPastMetres * WalkedPastMetres && MathF.Abs(offset.Y) < SameFloorMetres)
            {
                lastSeen[cursor] = now;
                lastVisited[cursor] = now;
                continue;
            }
            // A floor above or below is not looked over from here: through a window or down a stairwell
            // the eye catches a strip of it, never the corners where soldiers stand.
            if (MathF.Abs(offset.Y) >= SameFloorMetres) continue;
            var target = point + new Vec3(0f, LookHeight, 0f);
            if (Vec3.Distance(eye, target) > MathF.Min(range, GlanceMetres)) continue;
            var screen = camera.WorldToViewportPoint(target);
            if (screen.Z <= 0f || screen.X < 0f || screen.X > 1f || screen.Y < 0f || screen.Y > 1f) continue;
            if (!physics.Linecast(eye, target, GameLayers.FloorWallLayer)) lastSeen[cursor] = now;
        }
    }

    /// <summary>
    /// The node of the best stale point to go to after <paramref name="search"/> has flooded from the
    /// bot's node: the nearest by walking, drawn towards <paramref name="clue"/> when there is one;
    /// -1 when every point is fresh.
    /// </summary>
    public int Next(NavSearch search, float now, float staleSeconds, Vec3? clue) => Next(search, now, staleSeconds, clue, lastSeen);

    /// <summary>
    /// The node of the nearest point not walked past within <paramref name="staleSeconds"/>, for when
    /// every place has been looked over and soldiers are still left: then the bot walks the map.
    /// </summary>
    public int NextUnvisited(NavSearch search, float now, float staleSeconds, Vec3? clue) => Next(search, now, staleSeconds, clue, lastVisited);

    int Next(NavSearch search, float now, float staleSeconds, Vec3? clue, float[] times)
    {
        var best = -1;
        var bestScore = float.MaxValue;
        for (var i = 0; i < lookouts.Count; i++)
        {
            if (now - times[i] <= staleSeconds) continue;
            var cost = search.CostTo(lookouts[i]);
            if (float.IsPositiveInfinity(cost)) continue;
            // The longer a place has gone unseen the further it is worth walking: without this the near
            // rooms, stale again every minute, would hold the bot from the far ones for good.
            var score = cost - MetresPerSecondUnseen * MathF.Min(now - times[i], LongestUnseenSeconds);
            if (clue is { } c) score += 2f * Vec3.Distance(grid.Position(lookouts[i]), c);
            if (score < bestScore)
            {
                bestScore = score;
                best = lookouts[i];
            }
        }
        return best;
    }

    /// <summary>Whether the lookout at <paramref name="node"/> was seen within <paramref name="seconds"/> before <paramref name="now"/>.</summary>
    public bool SeenLately(int node, float now, float seconds) =>
        lookoutOfNode.TryGetValue(node, out var i) && now - lastSeen[i] <= seconds;

    /// <summary>Counts the lookout at <paramref name="node"/> as seen at <paramref name="now"/>.</summary>
    public void MarkSeen(int node, float now)
    {
        if (!lookoutOfNode.TryGetValue(node, out var i)) return;
        lastSeen[i] = now;
        lastVisited[i] = now;
    }

    /// <summary>Counts every lookout within <paramref name="metres"/> of <paramref name="feet"/> as seen and walked past at <paramref name="now"/>.</summary>
    public void MarkAround(Vec3 feet, float metres, float now)
    {
        for (var i = 0; i < lookouts.Count; i++)
        {
            if (Vec3.Distance(grid.Position(lookouts[i]), feet) > metres) continue;
            lastSeen[i] = now;
            lastVisited[i] = now;
        }
    }

    bool IsCovered(Dictionary<(int, int), List<int>> taken, (int X, int Z) bin, Vec3 p)
    {
        for (var dx = -1; dx <= 1; dx++)
            for (var dz = -1; dz <= 1; dz++)
            {
                if (!taken.TryGetValue((bin.X + dx, bin.Z + dz), out var list)) continue;
                foreach (var i in list)
                {
                    var q = grid.Position(lookouts[i]);
                    if (MathF.Abs(q.Y - p.Y) < SameFloorMetres && (q.X - p.X) * (q.X - p.X) + (q.Z - p.Z) * (q.Z - p.Z) < Spacing * Spacing * 0.5f)
                        return true;
                }
            }
        return false;
    }
}
