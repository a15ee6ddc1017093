namespace Nightbreach.Core.Objects;

/// <summary>
/// A template: a named factory that builds an object hierarchy. The scene calls <see cref="Build"/>
/// on a fresh root object while it is still being constructed, then places and awakens it.
/// </summary>
public sealed class Prefab
{
    readonly Action<GameObject> build;

    /// <summary>A template called <paramref name="name"/> whose hierarchy <paramref name="build"/> fills in.</summary>
    public Prefab(string name, Action<GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    /// <summary>The name every copy's root object gets.</summary>
    public string Name { get; }

    /// <summary>
    /// Reuse the memory of destroyed copies for new ones (for templates spawned every frame, such as shot
    /// effects). To game code a pooled copy is a new copy: its objects and every field of its components are
    /// as the template built them, it has a new place in creation order, and its hooks run as for a new
    /// object. The template must not depend on anything but its own build: what it draws at random or reads
    /// from the scene is drawn or read in hooks, which run again for every copy.
    /// </summary>
    public bool Pooled { get; init; }

    /// <summary>How many idle copies a pooled template keeps; more are let go.</summary>
    public int PoolCapacity { get; init; } = 64;

    /// <summary>
    /// For long-lived marks of a pooled template (bullet holes): at most this many copies exist at once,
    /// and spawning one more destroys the oldest (at the end of the frame, as any destruction), so the
    /// copies form a bounded ring that reuses its memory. 0 sets no bound.
    /// </summary>
    public int MaxCopies { get; init; }

    internal void Build(GameObject root) => build(root);

    /// <inheritdoc/>
    public override string ToString() => Name;
}
