namespace Nightbreach.Core.Rendering;

/// <summary>
/// Collects vertices and triangles for a <see cref="Mesh"/>. Faces are added with the normal they should
/// face; the builder winds each triangle to match, so callers need not mind the vertex order.
/// </summary>
public sealed class MeshBuilder
{
    readonly List<Vec3> positions = new();
    readonly List<Vec3> normals = new();
    readonly List<Vec2> uvs = new();
    readonly List<int> indices = new();

    /// <summary>The number of vertices so far.</summary>
    public int VertexCount => positions.Count;

    /// <summary>Adds a vertex and returns its index.</summary>
    /// <param name="position">The position.</param>
    /// <param name="normal">The normal; normalised here.</param>
    /// <param name="uv">The texture coordinate.</param>
    /// <returns>The new vertex's index.</returns>
    public int AddVertex(Vec3 position, Vec3 normal, Vec2 uv)
    {
        positions.Add(position);
        normals.Add(Vec3.Normalize(normal));
        uvs.Add(uv);
        return positions.Count - 1;
    }

    /// <summary>Adds a triangle over three existing vertices, wound so that its front faces along their normals.</summary>
    /// <param name="a">First vertex index.</param>
    /// <param name="b">Second vertex index.</param>
    /// <param name="c">Third vertex index.</param>
    public void AddTriangle(int a, int b, int c)
    {
        var facing = Vec3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        var wanted = normals[a] + normals[b] + normals[c];
        if (Vec3.Dot(facing, wanted) < 0f) (b, c) = (c, b);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Adds a flat four-cornered face; the corners go round its edge in either direction.</summary>
    /// <param name="a">First corner.</param>
    /// <param name="b">Second corner.</param>
    /// <param name="c">Third corner.</param>
    /// <param name="d">Fourth corner.</param>
    /// <param name="normal">The direction the face looks.</param>
    public void AddQuad(Vec3 a, Vec3 b, Vec3 c, Vec3 d, Vec3 normal)
    {
        var i = AddVertex(a, normal, new Vec2(0f, 0f));
        AddVertex(b, normal, new Vec2(1f, 0f));
        AddVertex(c, normal, new Vec2(1f, 1f));
        AddVertex(d, normal, new Vec2(0f, 1f));
        AddTriangle(i, i + 1, i + 2);
        AddTriangle(i, i + 2, i + 3);
    }

    /// <summary>Makes the mesh from everything added.</summary>
    /// <param name="name">A name for logs.</param>
    /// <returns>The mesh.</returns>
    public Mesh Build(string name) => new(name, positions.ToArray(), normals.ToArray(), uvs.ToArray(), indices.ToArray());
}
