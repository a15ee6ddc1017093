using System.Runtime.InteropServices;
using Nightbreach.Core.Objects;

namespace Nightbreach.Core.Scenes;

/// <summary>
/// Runs the component hooks of one scene: awakening and enabling on activation, the start
/// queue, the per-frame hook lists, and end-of-frame destruction.
/// </summary>
/// <remarks>
/// Changes made by hooks take effect at defined points: new components join the hook lists at
/// once but run their first Update only after Start, which runs at the next start pass;
/// destroyed objects are skipped from the call on and removed in <see cref="FlushDestroyed"/>.
/// </remarks>
internal sealed class SceneLifecycle
{
    static readonly Predicate<Component> isRemoved = c => c.State.Removed;

    readonly Scene scene;
    readonly List<Component> fixedUpdates = new();
    readonly List<Component> updates = new();
    readonly List<Component> lateUpdates = new();
    readonly List<Component> startQueue = new();
    readonly List<GameObject> unborn = new();
    readonly List<GameObject> destroyQueue = new();
    readonly List<Component> componentDestroyQueue = new();
    readonly Stack<List<GameObject>> scratchLists = new();
    int constructionDepth;

    public SceneLifecycle(Scene scene) => this.scene = scene;

    /// <summary>True while a builder or a template is still putting objects together.</summary>
    public bool Constructing => constructionDepth > 0;

    public void BeginConstruction() => constructionDepth++;

    /// <summary>Ends a construction; the outermost end awakens every object made during it, in creation order.</summary>
    public void EndConstruction()
    {
        if (--constructionDepth > 0) return;
        var born = RentList();
        born.AddRange(unborn);
        unborn.Clear();
        foreach (var obj in born) obj.Born = true;
        foreach (var obj in born) AwakenObject(obj);
        ReturnList(born);
    }

    public void OnObjectCreated(GameObject obj)
    {
        if (Constructing) unborn.Add(obj);
        else obj.Born = true;
    }

    public void OnComponentAdded(Component component)
    {
        if (component.gameObject.IsDestroyed) component.State.Doomed = true;
        if (component.gameObject.Born && component.gameObject.activeInHierarchy && !component.IsDestroyed)
            Awaken(component);
    }

    /// <summary>Recomputes the hierarchy activation below <paramref name="obj"/> and runs the hooks that follow from it.</summary>
    public void RefreshActivation(GameObject obj)
    {
        var changed = RentList();
        CollectActivationChanges(obj, changed);
        foreach (var target in changed)
        {
            if (target.activeInHierarchy) AwakenObject(target);
            else DeactivateObject(target);
        }
        ReturnList(changed);
    }

    /// <summary>Brings a component's enabled state in line with its flags, running OnEnable or OnDisable.</summary>
    public void RefreshEnabled(Component component)
    {
        var wanted = component.State.Awakened && !component.State.Removed && !component.IsDestroyed
                     && component.gameObject.activeInHierarchy && component.EnabledSelf;
        if (wanted == component.State.Enabled) return;
        component.State.Enabled = wanted;
        if (wanted)
        {
            QueueStart(component);
            Call(component, HookName.OnEnable);
        }
        else
        {
            Call(component, HookName.OnDisable);
        }
    }

    /// <summary>Runs Start for every queued component that is still enabled.</summary>
    public void RunPendingStarts()
    {
        // Starts may enable further components; those join the same pass.
        for (var i = 0; i < startQueue.Count; i++)
        {
            var component = startQueue[i];
            component.State.StartQueued = false;
            if (!component.State.Enabled || component.State.Started || component.IsDestroyed) continue;
            component.State.Started = true;
            if ((HookMasks.Of(component.GetType()) & HookMask.Start) != 0) Call(component, HookName.Start);
        }
        startQueue.Clear();
    }

    public void RunFixedUpdate()
    {
        // The span is fixed when the loop starts, so components added meanwhile wait for the next frame.
        foreach (var c in CollectionsMarshal.AsSpan(fixedUpdates))
        {
            if (!c.State.Enabled || !c.State.Started || c.State.Doomed) continue;
            try { c.FixedUpdate(); }
            catch (Exception e) { scene.Host.ReportHookException(c, HookName.FixedUpdate, e); }
        }
    }

    public void RunUpdate()
    {
        // The span is fixed when the loop starts, so components added meanwhile wait for the next frame.
        foreach (var c in CollectionsMarshal.AsSpan(updates))
        {
            if (!c.State.Enabled || !c.State.Started || c.State.Doomed) continue;
            try { c.Update(); }
            catch (Exception e) { scene.Host.ReportHookException(c, HookName.Update, e); }
        }
    }

    public void RunLateUpdate()
    {
        // The span is fixed when the loop starts, so components added meanwhile wait for the next frame.
        foreach (var c in CollectionsMarshal.AsSpan(lateUpdates))
        {
            if (!c.State.Enabled || !c.State.Started || c.State.Doomed) continue;
            try { c.LateUpdate(); }
            catch (Exception e) { scene.Host.ReportHookException(c, HookName.LateUpdate, e); }
        }
    }

    /// <summary>Marks <paramref name="root"/> and its descendants destroyed; they go at the end of the frame.</summary>
    public void MarkDestroyed(GameObject root)
    {
        MarkSubtreeDestroyed(root);
        destroyQueue.Add(root);
    }

    public void MarkDestroyed(Component component)
    {
        component.destroyedSelf = true;
        component.State.Doomed = true;
        componentDestroyQueue.Add(component);
    }

    /// <summary>End of frame: runs OnDisable and OnDestroy of everything destroyed this frame and drops it.</summary>
    public void FlushDestroyed()
    {
        if (destroyQueue.Count == 0 && componentDestroyQueue.Count == 0) return;
        // Destruction hooks may destroy more; keep going until nothing is left.
        while (destroyQueue.Count > 0 || componentDestroyQueue.Count > 0)
        {
            for (var i = 0; i < componentDestroyQueue.Count; i++) RemoveComponent(componentDestroyQueue[i]);
            componentDestroyQueue.Clear();
            for (var i = 0; i < destroyQueue.Count; i++) RemoveSubtree(destroyQueue[i]);
            destroyQueue.Clear();
        }
        fixedUpdates.RemoveAll(isRemoved);
        updates.RemoveAll(isRemoved);
        lateUpdates.RemoveAll(isRemoved);
        scene.DropDestroyedObjects();
    }

    /// <summary>Unloading: every live object is destroyed and flushed at once.</summary>
    public void DestroyEverything()
    {
        foreach (var obj in scene.RootObjects())
            if (!obj.IsDestroyed) MarkDestroyed(obj);
        FlushDestroyed();
    }

    void Awaken(Component component)
    {
        if (component.State.Awakened) return;
        component.State.Awakened = true;
        var mask = HookMasks.Of(component.GetType());
        if ((mask & HookMask.FixedUpdate) != 0) fixedUpdates.Add(component);
        if ((mask & HookMask.Update) != 0) updates.Add(component);
        if ((mask & HookMask.LateUpdate) != 0) lateUpdates.Add(component);
        Call(component, HookName.Awake);
        RefreshEnabled(component);
    }

    void AwakenObject(GameObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (!obj.Born || !obj.activeInHierarchy || obj.IsDestroyed) return;
            var component = components[i];
            if (component.State.Awakened) RefreshEnabled(component);
            else Awaken(component);
        }
    }

    void DeactivateObject(GameObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            RefreshEnabled(components[i]);
            if (components[i] is Behaviour behaviour) scene.Routines.StopAll(behaviour);
        }
    }

    void QueueStart(Component component)
    {
        if (component.State.Started || component.State.StartQueued) return;
        component.State.StartQueued = true;
        startQueue.Add(component);
    }

    static void CollectActivationChanges(GameObject obj, List<GameObject> changed)
    {
        var parent = obj.transform.parent;
        var active = obj.activeSelf && (parent is null || parent.gameObject.activeInHierarchy);
        if (active != obj.activeInHierarchy)
        {
            obj.SetActiveInHierarchy(active);
            changed.Add(obj);
        }
        for (var i = 0; i < obj.transform.childCount; i++)
            CollectActivationChanges(obj.transform.GetChild(i).gameObject, changed);
    }

    static void MarkSubtreeDestroyed(GameObject obj)
    {
        obj.IsDestroyed = true;
        // Flag the components too, so the per-frame loops never need to look at the object.
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++) components[i].State.Doomed = true;
        for (var i = 0; i < obj.transform.childCount; i++)
            MarkSubtreeDestroyed(obj.transform.GetChild(i).gameObject);
    }

    void RemoveSubtree(GameObject obj)
    {
        if (obj.Removed) return;
        obj.Removed = true;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++) RemoveComponentHooks(components[i]);
        for (var i = 0; i < obj.transform.childCount; i++) RemoveSubtree(obj.transform.GetChild(i).gameObject);
        if (obj.transform.parent is { } parent && !parent.gameObject.IsDestroyed) obj.transform.RemoveFromParent();
        if (obj.PooledCopy is { } copy && copy.MemberRemoved()) scene.ReturnToPool(copy);
    }

    void RemoveComponent(Component component)
    {
        if (component.State.Removed) return;
        RemoveComponentHooks(component);
        component.gameObject.RemoveComponent(component);
    }

    void RemoveComponentHooks(Component component)
    {
        if (component.State.Removed) return;
        if (component.State.Enabled)
        {
            component.State.Enabled = false;
            Call(component, HookName.OnDisable);
        }
        if (component is Behaviour behaviour)
        {
            scene.Routines.StopAll(behaviour);
            scene.Scheduler.Cancel(behaviour, null);
        }
        if (component.State.Awakened) Call(component, HookName.OnDestroy);
        component.State.Removed = true;
    }

    void Call(Component component, HookName hook)
    {
        try
        {
            switch (hook)
            {
                case HookName.Awake: component.Awake(); break;
                case HookName.OnEnable: component.OnEnable(); break;
                case HookName.Start: component.Start(); break;
                case HookName.OnDisable: component.OnDisable(); break;
                case HookName.OnDestroy: component.OnDestroy(); break;
            }
        }
        catch (Exception e)
        {
            scene.Host.ReportHookException(component, hook, e);
        }
    }

    List<GameObject> RentList() => scratchLists.Count > 0 ? scratchLists.Pop() : new List<GameObject>();

    void ReturnList(List<GameObject> list)
    {
        list.Clear();
        scratchLists.Push(list);
    }
}
