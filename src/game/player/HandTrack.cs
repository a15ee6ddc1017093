namespace Nightbreach.Game.Players;

/// <summary>
/// A hand's path through one gadget animation: key poses (normalised time, place in the camera's frame,
/// Euler turn in degrees) eased from one to the next, posed as offsets from the hand's rest place.
/// </summary>
internal sealed class HandTrack
{
    readonly float[] times;
    readonly Vec3[] offsets;
    readonly Vec3[] turns;

    /// <param name="rest">Where the hand rests, out of view, in the camera's frame.</param>
    /// <param name="keys">The key poses in order of time; a null place is the rest place.</param>
    public HandTrack(Vec3 rest, params (float Time, Vec3? Place, Vec3 Turn)[] keys)
    {
        times = keys.Select(k => k.Time).ToArray();
        offsets = keys.Select(k => (k.Place ?? rest) - rest).ToArray();
        turns = keys.Select(k => k.Turn).ToArray();
    }

    public void Apply(Pose pose, PoseTarget hand, float t)
    {
        var next = 1;
        while (next < times.Length - 1 && t > times[next]) next++;
        var span = times[next] - times[next - 1];
        var u = span > 0f ? Math.Clamp((t - times[next - 1]) / span, 0f, 1f) : 1f;
        u = u * u * (3f - 2f * u);
        pose.Move(hand, Vec3.Lerp(offsets[next - 1], offsets[next], u));
        var turn = Vec3.Lerp(turns[next - 1], turns[next], u);
        pose.Rotate(hand, turn.X, turn.Y, turn.Z);
    }
}
