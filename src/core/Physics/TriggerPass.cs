using Jitter2.Collision;

namespace Nightbreach.Core.Physics;

/// <summary>
/// Tests every trigger volume exactly against the solid colliders it overlaps after a step, and turns the
/// differences from its last evaluation into enter and exit messages.
/// </summary>
/// <remarks>
/// A pair counts only when its two colliders belong to different bodies and at least one of them to a
/// <see cref="Rigidbody"/>: parts of one body never see each other, and static scenery never fills a
/// static volume. A solid collider that has left the world (disabled, deactivated, destroyed) overlaps
/// nothing, so it exits every volume that held it at the next step.
/// </remarks>
internal sealed class TriggerPass
{
    long stamp;

    public void Run(DynamicTree tree, List<Collider> volumes, List<TriggerMessage> messages)
    {
        for (var i = 0; i < volumes.Count; i++)
        {
            var volume = volumes[i];
            if (volume.IsDestroyed) continue;
            Collect(tree, volume);
            Compare(volume, messages);
        }
    }

    static void Collect(DynamicTree tree, Collider volume)
    {
        var state = volume.Trigger!;
        state.Current.Clear();
        state.FollowPose(volume);
        var shape = volume.Core!;
        shape.CalculateBoundingBox(state.Orientation, state.Position, out var box);
        var overlaps = new VolumeOverlaps(shape, state, volume.attachedRigidbody, box);
        tree.Query(ref overlaps, box);
    }

    void Compare(Collider volume, List<TriggerMessage> messages)
    {
        var state = volume.Trigger!;
        if (!Unchanged(state)) Report(volume, state, messages);
        state.Swap();
    }

    // Most steps a volume holds what it held before, found in the same order: nothing to report.
    static bool Unchanged(TriggerState state)
    {
        var previous = state.Previous;
        var current = state.Current;
        if (previous.Count != current.Count) return false;
        for (var i = 0; i < current.Count; i++)
            if (previous[i] != current[i]) return false;
        return true;
    }

    void Report(Collider volume, TriggerState state, List<TriggerMessage> messages)
    {
        var mark = ++stamp;
        foreach (var c in state.Previous) c.PreviousMark = mark;
        foreach (var c in state.Current) c.CurrentMark = mark;
        // Exits first, so an object that swaps one collider for another in a step ends up listed.
        foreach (var c in state.Previous)
            if (c.CurrentMark != mark) messages.Add(new TriggerMessage(volume, c, false));
        foreach (var c in state.Current)
            if (c.PreviousMark != mark) messages.Add(new TriggerMessage(volume, c, true));
    }
}
