using System.Collections;

namespace Nightbreach.Core.Objects;

/// <summary>
/// A read-only view of an object's components whose <c>foreach</c> allocates nothing, since hooks
/// and per-frame passes walk it every frame.
/// </summary>
public readonly struct ComponentList : IReadOnlyList<Component>
{
    readonly List<Component> components;

    internal ComponentList(List<Component> components) => this.components = components;

    /// <summary>How many components the object has, destroyed ones included until the end of their frame.</summary>
    public int Count => components.Count;

    /// <summary>The component at <paramref name="index"/>, in the order they were added.</summary>
    public Component this[int index] => components[index];

    /// <summary>A struct enumerator over the components.</summary>
    public List<Component>.Enumerator GetEnumerator() => components.GetEnumerator();

    IEnumerator<Component> IEnumerable<Component>.GetEnumerator() => components.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => components.GetEnumerator();
}
