namespace Nightbreach.Core.Rendering;

/// <summary>
/// Triangle geometry: positions, normals, texture coordinates and indices. Immutable once made, so one
/// mesh can be drawn by any number of renderers and hosts.
/// </summary>
/// <remarks>
/// Triangles wind clockwise seen from their front, as usual in a left-handed world:
/// <c>Vec3.Cross(b - a, c - a)</c> points out of the front face. Back faces are not drawn.
/// </remarks>
public sealed class Mesh
{
    /// <summary>The most vertices one mesh may have (indices are 16-bit on the GPU).</summary>
    public const int MaxVertices = 65535;

    readonly Vec3[] positionArray;
    readonly Vec3[] normalArray;
    readonly Vec2[] uvArray;
    readonly int[] indexArray;

    /// <summary>Makes a mesh from its arrays, which it keeps (do not change them afterwards).</summary>
    /// <param name="name">A name for logs.</param>
    /// <param name="vertices">Positions in the mesh's own space.</param>
    /// <param name="normals">One unit normal per vertex.</param>
    /// <param name="uv">One texture coordinate per vertex.</param>
    /// <param name="triangles">Three vertex indices per triangle.</param>
    /// <exception cref="ArgumentException">The arrays disagree in length, an index is out of range, or there are too many vertices.</exception>
    public Mesh(string name, Vec3[] vertices, Vec3[] normals, Vec2[] uv, int[] triangles)
    {
        this.name = name;
        if (vertices.Length > MaxVertices) throw new ArgumentException($"Mesh '{name}' has {vertices.Length} vertices; at most {MaxVertices} are allowed.");
        if (normals.Length != vertices.Length || uv.Length != vertices.Length)
            throw new ArgumentException($"Mesh '{name}' needs one normal and one texture coordinate per vertex.");
        if (triangles.Length % 3 != 0) throw new ArgumentException($"Mesh '{name}' has {triangles.Length} indices, not a multiple of 3.");
        foreach (var index in triangles)
            if ((uint)index >= (uint)vertices.Length) throw new ArgumentException($"Mesh '{name}' has index {index} outside its {vertices.Length} vertices.");
        positionArray = vertices;
        normalArray = normals;
        uvArray = uv;
        indexArray = triangles;
        bounds = Bounds.Enclosing(vertices);
    }

    /// <summary>A name for logs.</summary>
    public string name { get; }

    /// <summary>Positions in the mesh's own space.</summary>
    public ReadOnlySpan<Vec3> vertices => positionArray;

    /// <summary>One unit normal per vertex.</summary>
    public ReadOnlySpan<Vec3> normals => normalArray;

    /// <summary>One texture coordinate per vertex.</summary>
    public ReadOnlySpan<Vec2> uv => uvArray;

    /// <summary>Three vertex indices per triangle.</summary>
    public ReadOnlySpan<int> triangles => indexArray;

    /// <summary>The number of vertices.</summary>
    public int vertexCount => positionArray.Length;

    /// <summary>The box around every vertex, in the mesh's own space.</summary>
    public Bounds bounds { get; }

    /// <inheritdoc/>
    public override string ToString() => name;
}
