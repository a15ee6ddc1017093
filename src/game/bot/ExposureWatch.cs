using Nightbreach.Game.Scenes;

namespace Nightbreach.Game.Bot;

/// <summary>
/// Where a soldier could be standing that would see the bot where it is now, and which of those spots
/// the bot has gone longest without looking at: a player crossing a yard or passing a doorway checks
/// the places that have a line on them, not only the way ahead. Each lookout point of the map within a
/// soldier's sight is tested, a few a frame, for a clear line from a soldier's eye there to the bot's
/// body; the one to watch is the exposed point unseen longest, nearer ones first. The same test from a
/// step or two ahead on the way finds the corners: spots that will have a line on the body once it
/// walks on, and have none yet, are where a soldier round the corner would stand.
/// </summary>
public sealed class ExposureWatch
{
    const int ChecksPerFrame = 80;
    // A point found exposed counts as such this long: the tests go round the whole map in a few frames.
    const float ExposedForSeconds = 0.4f;
    // Looked at this lately, a spot needs no other look yet.
    const float FreshSeconds = 1.5f;
    const float LongestUnwatchedSeconds = 20f;
    const float SameFloorMetres = 1.2f;
    // About 100° either side of the way ahead.
    const float WidestCosine = -0.17f;
    /// <summary>How far into a room or a corridor a soldier holding it is looked for.</summary>
    public const float HeldRoomMetres = 9f;
    static readonly Vec3 SoldierEye = new(0f, 1.5f, 0f);
    static readonly Vec3 Chest = new(0f, 1.3f, 0f);
    static readonly Vec3 Head = new(0f, 1.7f, 0f);

    readonly Exploration exploration;
    readonly PhysicsWorld physics;
    readonly float[] exposedAt;
    readonly float[] exposedAheadAt;
    int cursor;

    public ExposureWatch(Exploration exploration, PhysicsWorld physics)
    {
        this.exploration = exploration;
        this.physics = physics;
        exposedAt = new float[exploration.Count];
        exposedAheadAt = new float[exploration.Count];
        Array.Fill(exposedAt, float.NegativeInfinity);
        Array.Fill(exposedAheadAt, float.NegativeInfinity);
    }

    /// <summary>
    /// Tests a few more points for a line on the body at <paramref name="centre"/>, and on where it will
    /// be at <paramref name="aheadCentre"/> (null when it is not walking), at <paramref name="now"/>, out
    /// to <paramref name="range"/> metres.
    /// </summary>
    public void Update(Vec3 feet, Vec3 centre, Vec3? aheadCentre, float range, float now)
    {
        var count = exploration.Count;
        for (var i = 0; i < Math.Min(ChecksPerFrame, count); i++)
        {
            cursor = (cursor + 1) % count;
            var point = exploration.Point(cursor);
            if (MathF.Abs(point.Y - feet.Y) > SameFloorMetres || Vec3.DistanceSquared(point, feet) > range * range) continue;
            var exposed = !physics.Linecast(point + SoldierEye, centre, GameLayers.FloorWallLayer);
            if (exposed) exposedAt[cursor] = now;
            else if (aheadCentre is { } ahead && !physics.Linecast(point + SoldierEye, ahead, GameLayers.FloorWallLayer)) exposedAheadAt[cursor] = now;
        }
    }

    /// <summary>
    /// A spot, head high, round a corner ahead: one that will have a line on the body a step on, has
    /// none now, and has not been seen for <paramref name="unseenSeconds"/>; null when there is none.
    /// Such spots lie in a thin slice past the corner's edge; the one picked is the one nearest
    /// <see cref="HeldRoomMetres"/> off, where a soldier holding a room or a corridor would stand.
    /// </summary>
    public Vec3? Corner(Vec3 feet, float now, float unseenSeconds)
    {
        Vec3? best = null;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < exposedAheadAt.Length; i++)
        {
            if (now - exposedAheadAt[i] > ExposedForSeconds || exposedAt[i] >= exposedAheadAt[i] || now - exploration.LastSeen(i) < unseenSeconds) continue;
            var point = exploration.Point(i);
            var distance = MathF.Abs(Vec3.Distance(point, feet) - HeldRoomMetres);
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = point + Head;
        }
        return best;
    }

    /// <summary>
    /// The spot to look at, chest high, among those with a line on the bot and within a quarter turn or
    /// so of <paramref name="heading"/>, the way it walks: the one unseen longest, nearer ones first;
    /// null when every one was looked at lately. Behind it is left for the turn to a shot: a walker
    /// who spins round at every spot hardly gets anywhere.
    /// </summary>
    public Vec3? Unwatched(Vec3 feet, Vec3 heading, float range, float now)
    {
        var ahead = Vec3.Normalize(new Vec3(heading.X, 0f, heading.Z));
        Vec3? best = null;
        var bestScore = 0f;
        for (var i = 0; i < exposedAt.Length; i++)
        {
            if (now - exposedAt[i] > ExposedForSeconds) continue;
            var unwatched = now - exploration.LastSeen(i);
            if (unwatched < FreshSeconds) continue;
            var point = exploration.Point(i);
            var to = new Vec3(point.X - feet.X, 0f, point.Z - feet.Z);
            if (Vec3.Dot(to, ahead) < WidestCosine * to.Length()) continue;
            // Near spots first: a soldier there has the surest aim and the least way to come.
            var score = MathF.Min(unwatched, LongestUnwatchedSeconds) * (1.5f - Vec3.Distance(point, feet) / range);
            if (score <= bestScore) continue;
            bestScore = score;
            best = point + Chest;
        }
        return best;
    }
}
