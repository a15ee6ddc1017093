using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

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
    readonly List<IDynamicTreeProxy> candidates = new();
    long stamp;

    public void Run(World world, List<Collider> volumes, Dictionary<ulong, Collider> owners, List<TriggerMessage> messages)
    {
        for (var i = 0; i < volumes.Count; i++)
        {
            var volume = volumes[i];
            if (volume.IsDestroyed) continue;
            Collect(world, volume, owners);
            Compare(volume, messages);
        }
    }

    void Collect(World world, Collider volume, Dictionary<ulong, Collider> owners)
    {
        var state = volume.Trigger!;
        var current = state.Current;
        current.Clear();
        var shape = volume.Core!;
        var position = volume.WorldCenter.ToJitter();
        var orientation = volume.transform.rotation.ToJitter();
        shape.CalculateBoundingBox(orientation, position, out var box);
        candidates.Clear();
        world.DynamicTree.Query(candidates, box);
        var ownBody = volume.attachedRigidbody;
        for (var i = 0; i < candidates.Count; i++)
        {
            if (candidates[i] is not RigidBodyShape other || !owners.TryGetValue(other.ShapeId, out var solid)) continue;
            if (solid.attachedRigidbody == ownBody || solid.IsDestroyed) continue;
            if (JBoundingBox.Disjoint(box, other.WorldBoundingBox)) continue;
            var body = other.RigidBody;
            if (NarrowPhase.Overlap(shape, other, orientation, body.Orientation, position, body.Position)) current.Add(solid);
        }
    }

    void Compare(Collider volume, List<TriggerMessage> messages)
    {
        var state = volume.Trigger!;
        var mark = ++stamp;
        foreach (var c in state.Previous) c.PreviousMark = mark;
        foreach (var c in state.Current) c.CurrentMark = mark;
        // Exits first, so an object that swaps one collider for another in a step ends up listed.
        foreach (var c in state.Previous)
            if (c.CurrentMark != mark) messages.Add(new TriggerMessage(volume, c, false));
        foreach (var c in state.Current)
            if (c.PreviousMark != mark) messages.Add(new TriggerMessage(volume, c, true));
        state.Swap();
    }
}
