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
/// nothing, so it exits every volume that held it at the next step. Only what can matter is tested
/// exactly: a collider on a layer the volume's does not meet, or without the volume's
/// <see cref="Collider.triggerTag"/>, is passed over on a compare.
/// </remarks>
internal sealed class TriggerPass
{
    // The solid colliders bearing each tag a volume asks for, gathered once a step: a volume that reports
    // one tag walks those few instead of everything its box overlaps in the tree.
    readonly Dictionary<string, List<Collider>> tagged = new();
    readonly List<string> gathered = new();
    long stamp;

    public void Run(DynamicTree tree, List<Collider> volumes, List<TriggerMessage> messages, LayerMatrix layers, List<Rigidbody> bodies, List<StaticPlacement> statics)
    {
        gathered.Clear();
        for (var i = 0; i < volumes.Count; i++)
        {
            var volume = volumes[i];
            if (volume.IsDestroyed) continue;
            Collect(tree, volume, layers, bodies, statics);
            Compare(volume, messages);
        }
    }

    void Collect(DynamicTree tree, Collider volume, LayerMatrix layers, List<Rigidbody> bodies, List<StaticPlacement> statics)
    {
        var state = volume.Trigger!;
        state.Current.Clear();
        state.FollowPose(volume);
        var shape = volume.Core!;
        shape.CalculateBoundingBox(state.Orientation, state.Position, out var box);
        var overlaps = new VolumeOverlaps(shape, state, volume, box, layers);
        if (volume.triggerTag is not { } tag)
        {
            tree.Query(ref overlaps, box);
            return;
        }
        var candidates = Tagged(tag, bodies, statics);
        for (var i = 0; i < candidates.Count; i++) overlaps.Add(candidates[i].Shape!);
    }

    List<Collider> Tagged(string tag, List<Rigidbody> bodies, List<StaticPlacement> statics)
    {
        if (!tagged.TryGetValue(tag, out var list))
        {
            list = new List<Collider>();
            tagged[tag] = list;
        }
        if (gathered.Contains(tag)) return list;
        gathered.Add(tag);
        list.Clear();
        for (var b = 0; b < bodies.Count; b++)
        {
            var colliders = bodies[b].Colliders;
            for (var c = 0; c < colliders.Count; c++)
                if (!colliders[c].isTrigger && colliders[c].Shape is not null && colliders[c].gameObject.CompareTag(tag)) list.Add(colliders[c]);
        }
        for (var i = 0; i < statics.Count; i++)
            if (statics[i].Collider.gameObject.CompareTag(tag)) list.Add(statics[i].Collider);
        return list;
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
