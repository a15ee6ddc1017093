using Nightbreach.Core.Objects;

namespace Nightbreach.Core.Scenes;

/// <summary>
/// A scene's idle copies of its pooled templates. A copy whose last object left the scene this frame
/// joins its pool once the frame's destruction has finished; a pool holds at most its template's
/// <see cref="Prefab.PoolCapacity"/> copies, and one that cannot be reused is let go.
/// </summary>
internal sealed class PrefabPools
{
    readonly Dictionary<Prefab, Stack<PooledCopy>> idle = new();
    readonly List<PooledCopy> returning = new();
    readonly Dictionary<Prefab, Ring> rings = new();

    /// <summary>The live copies of a bounded template in spawn order (with the life each was spawned in), and how many of them still live.</summary>
    sealed class Ring
    {
        public readonly Queue<(PooledCopy Copy, int Generation)> Order = new();
        public int Alive;
    }

    /// <summary>Counts a spawned copy of a bounded template and destroys the oldest ones beyond its bound.</summary>
    public void Spawned(PooledCopy copy, Scene scene)
    {
        var bound = copy.Prefab.MaxCopies;
        if (bound <= 0) return;
        if (!rings.TryGetValue(copy.Prefab, out var ring))
        {
            ring = new Ring();
            rings[copy.Prefab] = ring;
        }
        ring.Order.Enqueue((copy, copy.Root.Generation));
        copy.InRing = true;
        ring.Alive++;
        while (ring.Alive > bound && ring.Order.TryDequeue(out var oldest))
        {
            if (!oldest.Copy.InRing || oldest.Copy.Root.Generation != oldest.Generation) continue;
            Leave(oldest.Copy);
            scene.Destroy(oldest.Copy.Root);
        }
    }

    public bool TryTake(Prefab prefab, out PooledCopy copy)
    {
        copy = null!;
        return idle.TryGetValue(prefab, out var stack) && stack.TryPop(out copy!);
    }

    /// <summary>A copy whose objects have all gone; it becomes available after this frame's destruction.</summary>
    public void Return(PooledCopy copy)
    {
        Leave(copy);
        returning.Add(copy);
    }

    void Leave(PooledCopy copy)
    {
        if (!copy.InRing) return;
        copy.InRing = false;
        rings[copy.Prefab].Alive--;
    }

    /// <summary>Makes the copies returned this frame available, or lets them go. <paramref name="release"/> frees what a let-go copy still holds.</summary>
    public void CommitReturns(Action<PooledCopy> release)
    {
        for (var i = 0; i < returning.Count; i++)
        {
            var copy = returning[i];
            if (!idle.TryGetValue(copy.Prefab, out var stack))
            {
                stack = new Stack<PooledCopy>();
                idle[copy.Prefab] = stack;
            }
            if (stack.Count < copy.Prefab.PoolCapacity && copy.Reusable()) stack.Push(copy);
            else release(copy);
        }
        returning.Clear();
    }

    /// <summary>Lets every idle copy go, for a scene that is unloading.</summary>
    public void Clear(Action<PooledCopy> release)
    {
        foreach (var stack in idle.Values)
            while (stack.TryPop(out var copy)) release(copy);
        idle.Clear();
        rings.Clear();
    }
}
