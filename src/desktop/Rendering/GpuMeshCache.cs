/*
 * Copies an engine mesh into raylib's layout the first time it is requested and hands back the
 * stored handle after that. Get fills the dictionary through Upload, and the cache owns every
 * handle until Dispose, so callers must not unload what they receive.
 */
using Raylib_cs;

namespace Nightbreach.Desktop.Rendering;

/// <summary>The engine's meshes uploaded to the GPU, each once; meshes are immutable, so an upload never goes stale.</summary>
internal sealed unsafe class GpuMeshCache : IDisposable
{
    readonly Dictionary<Core.Rendering.Mesh, Mesh> uploaded = new();

    public Mesh Get(Core.Rendering.Mesh mesh)
    {
        if (uploaded.TryGetValue(mesh, out var gpu)) return gpu;
        gpu = Upload(mesh);
        uploaded[mesh] = gpu;
        return gpu;
    }

    static Mesh Upload(Core.Rendering.Mesh source)
    {
        var n = source.vertexCount;
        var indices = source.triangles;
        var mesh = new Mesh { VertexCount = n, TriangleCount = indices.Length / 3 };
        // These arrays come from raylib's allocator because UnloadMesh later frees them with it.
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        mesh.TexCoords = (float*)Raylib.MemAlloc((uint)(n * 2 * sizeof(float)));
        mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(indices.Length * sizeof(ushort)));
        for (var i = 0; i < n; i++)
        {
            var p = source.vertices[i];
            var normal = source.normals[i];
            var uv = source.uv[i];
            mesh.Vertices[i * 3] = p.X;
            mesh.Vertices[i * 3 + 1] = p.Y;
            mesh.Vertices[i * 3 + 2] = p.Z;
            mesh.Normals[i * 3] = normal.X;
            mesh.Normals[i * 3 + 1] = normal.Y;
            mesh.Normals[i * 3 + 2] = normal.Z;
            mesh.TexCoords[i * 2] = uv.X;
            mesh.TexCoords[i * 2 + 1] = uv.Y;
        }
        // Indices are 16-bit, so a mesh can address vertices 0 to 65535.
        for (var i = 0; i < indices.Length; i++) mesh.Indices[i] = (ushort)indices[i];
        // Writes the GPU buffer ids into the struct, so the copy to cache must be taken
        // afterwards.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        // Needs the graphics context still open.
        foreach (var mesh in uploaded.Values) Raylib.UnloadMesh(mesh);
        uploaded.Clear();
    }
}
