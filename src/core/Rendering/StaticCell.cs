namespace Nightbreach.Core.Rendering;

/// <summary>
/// The static opaque renderers standing in one square of the ground. The backend merges each cell into
/// a few big meshes and redraws them as they are until <see cref="Version"/> changes, which happens
/// whenever a renderer joins or leaves the cell or changes its mesh, material or material values.
/// </summary>
public sealed class StaticCell
{
    /// <summary>Width in units of the square a cell covers.</summary>
    public const float Size = 8f;

    internal readonly List<MeshRenderer> members = new();

    internal StaticCell((int X, int Z) key) => Key = key;

    /// <summary>Which square: the cell covers [X·Size, (X+1)·Size) × [Z·Size, (Z+1)·Size) by its members' centres.</summary>
    public (int X, int Z) Key { get; }

    /// <summary>The renderers in the cell.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => members;

    /// <summary>True once the last member has left; the cell is then dropped and never filled again.</summary>
    public bool IsEmpty => members.Count == 0;

    /// <summary>The box around every member.</summary>
    public Bounds bounds { get; private set; }

    /// <summary>Changes whenever what the cell would draw changes.</summary>
    public int Version { get; private set; }

    internal void Add(MeshRenderer renderer)
    {
        members.Add(renderer);
        bounds = members.Count == 1 ? renderer.bounds : Union(bounds, renderer.bounds);
        Version++;
    }

    internal void Remove(MeshRenderer renderer)
    {
        members.Remove(renderer);
        bounds = default;
        for (var i = 0; i < members.Count; i++) bounds = i == 0 ? members[i].bounds : Union(bounds, members[i].bounds);
        Version++;
    }

    internal void Touch() => Version++;

    static Bounds Union(Bounds a, Bounds b)
    {
        var lo = Vec3.Min(a.min, b.min);
        var hi = Vec3.Max(a.max, b.max);
        return new Bounds((lo + hi) * 0.5f, (hi - lo) * 0.5f);
    }
}
