namespace Nightbreach.Core.Rendering;

/// <summary>The enabled mesh renderers of a host, added and removed in constant time (their order does not matter).</summary>
internal sealed class RendererSet
{
    readonly List<MeshRenderer> items = new();

    public int Count => items.Count;

    public MeshRenderer this[int index] => items[index];

    public void Add(MeshRenderer renderer)
    {
        if (renderer.RegistryIndex >= 0) return;
        renderer.RegistryIndex = items.Count;
        items.Add(renderer);
    }

    public void Remove(MeshRenderer renderer)
    {
        var index = renderer.RegistryIndex;
        if (index < 0) return;
        var last = items[^1];
        items[index] = last;
        last.RegistryIndex = index;
        items.RemoveAt(items.Count - 1);
        renderer.RegistryIndex = -1;
    }
}
