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

    internal void Build(GameObject root) => build(root);

    /// <inheritdoc/>
    public override string ToString() => Name;
}
