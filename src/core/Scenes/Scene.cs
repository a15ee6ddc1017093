using Nightbreach.Core.Hosting;
using Nightbreach.Core.Objects;
using Nightbreach.Core.Timing;

namespace Nightbreach.Core.Scenes;

/// <summary>
/// One loaded scene: its objects in creation order, their hooks, scheduled calls and waiting
/// routines. Everything in it is dropped when another scene loads.
/// </summary>
public sealed class Scene
{
    static readonly Predicate<GameObject> isRemoved = o => o.Removed;

    readonly List<GameObject> objects = new();
    readonly List<GameObject> roots = new();
    readonly PrefabPools pools = new();
    int nextCreationIndex;
    readonly Action<PooledCopy> releaseCopy;

    internal Scene(GameHost host, int buildIndex)
    {
        releaseCopy = ReleaseCopy;
        Host = host;
        this.buildIndex = buildIndex;
        Lifecycle = new SceneLifecycle(this);
        Scheduler = new Scheduler(host.Time, host);
        Routines = new RoutineRunner(host.Time, host);
    }

    /// <summary>The host that runs the scene.</summary>
    public GameHost Host { get; }

    /// <summary>The index the scene was loaded by (-1 for a scene built directly by a test or tool).</summary>
    public int buildIndex { get; }

    /// <summary>Every live object in creation order (destroyed ones until the end of their frame).</summary>
    public IReadOnlyList<GameObject> Objects => objects;

    internal SceneLifecycle Lifecycle { get; }
    internal Scheduler Scheduler { get; }
    internal RoutineRunner Routines { get; }

    /// <summary>
    /// Makes a new, active object under <paramref name="parent"/> (a root object when null). While the
    /// scene or a template is being built it awakens when construction ends; otherwise each component
    /// awakens as it is added.
    /// </summary>
    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var obj = new GameObject(this, name, nextCreationIndex++);
        objects.Add(obj);
        if (parent is not null)
        {
            if (parent.gameObject.scene != this) throw new ArgumentException($"'{name}' cannot be made under '{parent.gameObject.name}' of another scene.");
            obj.transform.SetParent(parent, worldPositionStays: false);
        }
        Lifecycle.OnObjectCreated(obj);
        return obj;
    }

    /// <summary>Builds a copy of <paramref name="prefab"/> at a world pose (or hands out a pooled one), then awakens it at once.</summary>
    public GameObject Instantiate(Prefab prefab, Vec3 position, Quat rotation)
    {
        Lifecycle.BeginConstruction();
        GameObject root;
        try
        {
            if (prefab.Pooled && pools.TryTake(prefab, out var copy))
            {
                copy.Restore(this);
                for (var i = 0; i < copy.Count; i++)
                {
                    objects.Add(copy[i]);
                    Lifecycle.OnObjectCreated(copy[i]);
                }
                root = copy.Root;
                pools.Spawned(copy, this);
            }
            else
            {
                var first = objects.Count;
                root = CreateObject(prefab.Name);
                prefab.Build(root);
                if (prefab.Pooled) pools.Spawned(PooledCopy.Capture(prefab, objects, first), this);
            }
            root.transform.SetPositionAndRotation(position, rotation);
        }
        finally
        {
            Lifecycle.EndConstruction();
        }
        return root;
    }

    /// <summary>Runs <paramref name="build"/> as one construction: nothing it makes awakens until it returns.</summary>
    public void Build(Action<Scene> build)
    {
        Lifecycle.BeginConstruction();
        try { build(this); }
        finally { Lifecycle.EndConstruction(); }
    }

    /// <summary>Destroys <paramref name="target"/> and its children at the end of this frame. Null and already destroyed objects are ignored.</summary>
    public void Destroy(GameObject? target)
    {
        if (target is null || target.IsDestroyed) return;
        Lifecycle.MarkDestroyed(target);
    }

    /// <summary>Destroys <paramref name="target"/> after <paramref name="delaySeconds"/> of game time.</summary>
    public void Destroy(GameObject? target, float delaySeconds)
    {
        if (target is null || target.IsDestroyed) return;
        if (delaySeconds <= 0f) Destroy(target);
        else Scheduler.ScheduleDestroy(target, delaySeconds);
    }

    /// <summary>Removes <paramref name="target"/> from its object at the end of this frame.</summary>
    public void Destroy(Component? target)
    {
        if (target is null || target.IsDestroyed) return;
        Lifecycle.MarkDestroyed(target);
    }

    /// <summary>The first live <typeparamref name="T"/> on an object active in the hierarchy, in creation order; null when none.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var obj in objects)
        {
            if (obj.IsDestroyed || !obj.activeInHierarchy) continue;
            var found = obj.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every live <typeparamref name="T"/> on active objects, in creation order, appended to <paramref name="results"/>.</summary>
    public void FindObjectsOfType<T>(List<T> results) where T : class
    {
        foreach (var obj in objects)
            if (!obj.IsDestroyed && obj.activeInHierarchy) obj.GetComponents(results);
    }

    /// <summary>The first live object called <paramref name="name"/> (active or not), in creation order; null when none.</summary>
    public GameObject? Find(string name)
    {
        foreach (var obj in objects)
            if (!obj.IsDestroyed && obj.name == name) return obj;
        return null;
    }

    internal List<GameObject> RootObjects()
    {
        roots.Clear();
        foreach (var obj in objects)
            if (obj.transform.parent is null) roots.Add(obj);
        return roots;
    }

    internal int NextCreationIndex() => nextCreationIndex++;

    /// <summary>A pooled copy whose last object has left the scene.</summary>
    internal void ReturnToPool(PooledCopy copy) => pools.Return(copy);

    internal void DropDestroyedObjects()
    {
        objects.RemoveAll(isRemoved);
        pools.CommitReturns(releaseCopy);
    }

    /// <summary>Lets every pooled copy go, when the scene unloads.</summary>
    internal void ReleasePools() => pools.Clear(releaseCopy);

    void ReleaseCopy(PooledCopy copy)
    {
        for (var i = 0; i < copy.Count; i++) Host.Physics.ReleaseParked(copy[i]);
    }
}
