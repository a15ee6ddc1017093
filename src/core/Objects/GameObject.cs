using Nightbreach.Core.Scenes;

namespace Nightbreach.Core.Objects;

/// <summary>
/// A scene object: a name, a tag, a physics layer, an active flag, a <see cref="Transform"/>
/// and a list of components. Objects are made by a scene (<see cref="Scene.CreateObject"/>)
/// or by <see cref="Scene.Instantiate"/> from a <see cref="Prefab"/>.
/// </summary>
public sealed class GameObject
{
    /// <summary>The tag an object has until one is set.</summary>
    public const string Untagged = "Untagged";

    readonly List<Component> components = new();
    int layerValue;

    internal GameObject(Scene scene, string name, int creationIndex)
    {
        this.scene = scene;
        this.name = name;
        CreationIndex = creationIndex;
        transform = new Transform(this);
    }

    /// <summary>The object's name, as shown in logs and used by <see cref="Transform.Find"/>.</summary>
    public string name { get; set; }

    /// <summary>The object's tag; game code compares it to fixed names such as "Player" or "Wall".</summary>
    public string tag { get; set; } = Untagged;

    /// <summary>The physics layer, 0 to 31. Queries filter on it.</summary>
    public int layer
    {
        get => layerValue;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), value, $"Layer of '{name}' must be 0 to 31.");
            if (value == layerValue) return;
            layerValue = value;
            if (HasCollidersInWorld()) scene.Host.Physics.LayerChanged();
        }
    }

    bool HasCollidersInWorld()
    {
        foreach (var component in components)
            if (component is Physics.Collider { InWorld: true }) return true;
        return false;
    }

    /// <summary>The object's place, pose and children.</summary>
    public Transform transform { get; }

    /// <summary>The scene the object belongs to.</summary>
    public Scene scene { get; }

    /// <summary>The object's own active flag.</summary>
    public bool activeSelf { get; private set; } = true;

    /// <summary>True when this object and all its ancestors are active. Kept up to date at once.</summary>
    public bool activeInHierarchy { get; private set; } = true;

    /// <summary>
    /// True from the moment <see cref="Scene.Destroy(GameObject)"/> is called on this object or an
    /// ancestor. A destroyed object is skipped by hooks, finds and queries and removed at the end of the frame.
    /// </summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>The position of the object in its scene's creation order.</summary>
    public int CreationIndex { get; private set; }

    /// <summary>The components in the order they were added.</summary>
    public ComponentList Components => new(components);

    /// <summary>True when the object's tag equals <paramref name="value"/>.</summary>
    public bool CompareTag(string value) => tag == value;

    /// <summary>
    /// Sets the active flag. Activating an object that becomes active in the hierarchy awakens its
    /// components (and those of its children) inside this call, in creation order, and enables them;
    /// deactivating disables them and stops their waiting routines.
    /// </summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        scene.Lifecycle.RefreshActivation(this);
    }

    /// <summary>Adds a new component of type <typeparamref name="T"/>; awakened at once when the object is live and active.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        component.Attach(this);
        components.Add(component);
        scene.Lifecycle.OnComponentAdded(component);
        return component;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
            if (component is T match && !component.IsDestroyed) return match;
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object, appended to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in components)
            if (component is T match && !component.IsDestroyed) results.Add(match);
    }

    /// <summary>
    /// The first <typeparamref name="T"/> on this object or its descendants, depth first. Inactive
    /// objects are skipped unless <paramref name="includeInactive"/> is set.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (IsDestroyed || (!includeInactive && !activeInHierarchy)) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        for (var i = 0; i < transform.childCount; i++)
        {
            var found = transform.GetChild(i).gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every <typeparamref name="T"/> on this object and its descendants, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (IsDestroyed || (!includeInactive && !activeInHierarchy)) return;
        GetComponents(results);
        for (var i = 0; i < transform.childCount; i++)
            transform.GetChild(i).gameObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>The first <typeparamref name="T"/> on this object or its nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Makes a new child object of this one (see <see cref="Scene.CreateObject"/>).</summary>
    public GameObject CreateChild(string childName) => scene.CreateObject(childName, transform);

    /// <inheritdoc/>
    public override string ToString() => name;

    /// <summary>Set once the construction that made this object has ended; only born objects awaken.</summary>
    internal bool Born;

    /// <summary>Set once the end-of-frame destruction has run for this object.</summary>
    internal bool Removed;

    internal void RemoveComponent(Component component) => components.Remove(component);

    /// <summary>The pooled copy this object belongs to, or null for an object made once.</summary>
    internal PooledCopy? PooledCopy;

    /// <summary>Counts the object's lives as part of a pooled copy, so a destruction scheduled in an earlier life never ends this one.</summary>
    internal int Generation;

    /// <summary>Starts a new life of a pooled object: its template's name, tag, layer and active flag, and a new place in creation order.</summary>
    internal void ResetForReuse(string templateName, string templateTag, int templateLayer, bool templateActive, int creationIndex)
    {
        name = templateName;
        tag = templateTag;
        layerValue = templateLayer;
        activeSelf = templateActive;
        CreationIndex = creationIndex;
        IsDestroyed = false;
        Removed = false;
        Born = false;
        Generation++;
    }

    internal void RefreshActiveInHierarchy() =>
        activeInHierarchy = activeSelf && (transform.parent is not { } parent || parent.gameObject.activeInHierarchy);

    internal void SetActiveInHierarchy(bool value) => activeInHierarchy = value;

    internal void OnParentChanged() => scene.Lifecycle.RefreshActivation(this);
}
