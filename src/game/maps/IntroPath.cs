namespace Nightbreach.Game.Maps;

/// <summary>
/// The camera flight of a map's intro: keys at rising times from 0, at least two. The camera
/// passes through every key; positions follow a Catmull-Rom curve so the flight has no corners,
/// and rotations turn evenly between keys.
/// </summary>
/// <param name="Keys">The keys in time order; the first is at time 0.</param>
public sealed record IntroPath(IReadOnlyList<IntroKey> Keys)
{
    /// <summary>The time of the last key; the camera holds that pose afterwards.</summary>
    public float Duration => Keys[^1].Time;

    /// <summary>The camera pose <paramref name="seconds"/> into the intro, clamped to the path.</summary>
    public (Vec3 Position, Quat Rotation) Sample(float seconds)
    {
        if (seconds <= 0f) return (Keys[0].Position, Keys[0].Rotation);
        if (seconds >= Duration) return (Keys[^1].Position, Keys[^1].Rotation);

        var next = 1;
        while (Keys[next].Time < seconds) next++;
        var from = Keys[next - 1];
        var to = Keys[next];
        var t = (seconds - from.Time) / (to.Time - from.Time);

        var before = Keys[Math.Max(next - 2, 0)].Position;
        var after = Keys[Math.Min(next + 1, Keys.Count - 1)].Position;
        return (CatmullRom(before, from.Position, to.Position, after, t), Quat.Slerp(from.Rotation, to.Rotation, t));
    }

    static Vec3 CatmullRom(Vec3 p0, Vec3 p1, Vec3 p2, Vec3 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}

/// <summary>One key of an intro camera path.</summary>
/// <param name="Time">Seconds from the start of the intro.</param>
/// <param name="Position">The camera's world position.</param>
/// <param name="Rotation">The camera's world rotation (its +Z is the view direction).</param>
public sealed record IntroKey(float Time, Vec3 Position, Quat Rotation);
