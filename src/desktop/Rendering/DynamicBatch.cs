/*
 * Packs renderers into a pool of fixed-size chunks whose CPU arrays and GPU buffers outlive each
 * fill. Fill takes a chunk from Next, has Append write meshes into it, and passes it to Upload
 * when the next mesh would not fit or the list ends. Each chunk remembers its sequence of meshes,
 * so indices are rewritten only from the point where that sequence changes, while vertices are
 * rewritten every time. Callers then read the result through Count and Filled.
 */
using System.Numerics;
using Nightbreach.Core.Rendering;
using Raylib_cs;
using Mesh = Raylib_cs.Mesh;

namespace Nightbreach.Desktop.Rendering;

/// <summary>
/// The moving renderers of a frame, transformed on the CPU into world-space meshes that are refilled
/// every frame. A software GPU pays dearly for each draw call and each instance; a few big meshes with the
/// same cheap shader as the static level cost it far less.
/// </summary>
internal sealed unsafe class DynamicBatch : IDisposable
{
    /// <summary>
    /// Indices are 16-bit, and the highest vertex number here, 65534, fits a ushort. Fill never
    /// splits a mesh, so each source has to fit both limits by itself.
    /// </summary>
    const int ChunkVertices = 65535;
    const int ChunkIndices = ChunkVertices * 3;

    sealed class Chunk
    {
        public Mesh Mesh;
        public int Vertices;
        public int Indices;
        /// <summary>
        /// The meshes in the order they were written, kept between fills to tell whether the
        /// indices already in the buffers still hold.
        /// </summary>
        public readonly List<Core.Rendering.Mesh> Sources = new();
        public bool SourcesChanged;
        public Vec3 Min;
        public Vec3 Max;
    }

    readonly List<Chunk> chunks = new();
    int used;

    /// <summary>How many meshes the last <see cref="Fill"/> used.</summary>
    public int Count => used;

    /// <summary>Mesh <paramref name="index"/> of the last fill and the box around it, when it holds any triangles; valid until the next <see cref="Fill"/>.</summary>
    public bool Filled(int index, out MergedMesh mesh)
    {
        // The index must be below Count, as the pool can be longer than the last fill and its
        // later chunks keep older data. A Min.X of 2 and a Max.X of 6 give a centre of 4 and a
        // half size of 2.
        var chunk = chunks[index];
        mesh = new MergedMesh(chunk.Mesh, new Bounds((chunk.Min + chunk.Max) * 0.5f, (chunk.Max - chunk.Min) * 0.5f));
        return chunk.Indices > 0;
    }

    /// <summary>Refills the meshes from <paramref name="renderers"/> seen from <paramref name="eye"/>; for a shadow map, with their meshes' coarser stand-ins.</summary>
    public void Fill(IReadOnlyList<MeshRenderer> renderers, bool forShadows, Vec3 eye)
    {
        used = 0;
        Chunk? chunk = null;
        var sourceIndex = 0;
        for (var r = 0; r < renderers.Count; r++)
        {
            var renderer = renderers[r];
            var source = forShadows
                ? Core.Rendering.Meshes.ShadowStandIn(renderer.mesh!)
                : Core.Rendering.Meshes.AtDistance(renderer.mesh!, Vec3.Distance(renderer.bounds.center, eye));
            // With 65000 vertices in the chunk, a mesh of 600 would make 65600, so the chunk is
            // uploaded and another one begun.
            if (chunk is null || chunk.Vertices + source.vertexCount > ChunkVertices || chunk.Indices + source.triangles.Length > ChunkIndices)
            {
                if (chunk is not null) Upload(chunk, sourceIndex);
                chunk = Next();
                sourceIndex = 0;
            }
            Append(chunk, sourceIndex++, source, renderer.localToWorldMatrix, SurfaceColors.Of(renderer.material!));
            chunk.Min = Vec3.Min(chunk.Min, renderer.bounds.min);
            chunk.Max = Vec3.Max(chunk.Max, renderer.bounds.max);
        }
        if (chunk is not null) Upload(chunk, sourceIndex);
    }

    Chunk Next()
    {
        // Chunks are reused in the same order on every fill, so each meets its own remembered
        // Sources again; that list is deliberately not reset below.
        if (used == chunks.Count) chunks.Add(new Chunk { Mesh = Allocate() });
        var chunk = chunks[used++];
        chunk.Vertices = 0;
        chunk.Indices = 0;
        chunk.SourcesChanged = false;
        // Inverted extremes, so the first renderer's bounds replace both.
        chunk.Min = new Vec3(float.MaxValue);
        chunk.Max = new Vec3(float.MinValue);
        return chunk;
    }

    static void Append(Chunk chunk, int sourceIndex, Core.Rendering.Mesh source, Matrix4x4 toWorld, SurfaceColors surface)
    {
        // Indices only change when the sequence of meshes does; most frames they are left alone.
        if (sourceIndex >= chunk.Sources.Count || chunk.Sources[sourceIndex] != source)
        {
            // Meshes after a change may start at another vertex, so the rest of the list goes too.
            // When A, B, C becomes A, D, C, slot 1 drops B and C, then D and C are added and get
            // new indices, while A's stay.
            if (sourceIndex < chunk.Sources.Count) chunk.Sources.RemoveRange(sourceIndex, chunk.Sources.Count - sourceIndex);
            chunk.Sources.Add(source);
            chunk.SourcesChanged = true;
        }
        Matrix4x4.Invert(toWorld, out var inverse);
        // The inverse transpose keeps normals perpendicular to surfaces under uneven scale; a
        // plain transform would tilt them.
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var (r, g, b, _) = surface.Albedo.ToBytes();
        var mesh = chunk.Mesh;
        var first = chunk.Vertices;
        var positions = source.vertices;
        var normals = source.normals;
        for (var i = 0; i < source.vertexCount; i++)
        {
            var v = first + i;
            var p = Vector3.Transform(positions[i], toWorld);
            var n = Vector3.Normalize(Vector3.TransformNormal(normals[i], normalMatrix));
            mesh.Vertices[v * 3] = p.X;
            mesh.Vertices[v * 3 + 1] = p.Y;
            mesh.Vertices[v * 3 + 2] = p.Z;
            mesh.Normals[v * 3] = n.X;
            mesh.Normals[v * 3 + 1] = n.Y;
            mesh.Normals[v * 3 + 2] = n.Z;
            mesh.Colors[v * 4] = r;
            mesh.Colors[v * 4 + 1] = g;
            mesh.Colors[v * 4 + 2] = b;
            mesh.Colors[v * 4 + 3] = surface.Detail;
            mesh.TexCoords2[v * 2] = surface.EmissionCode;
            mesh.TexCoords2[v * 2 + 1] = surface.EmissionScale;
        }
        if (chunk.SourcesChanged)
        {
            var triangles = source.triangles;
            for (var i = 0; i < triangles.Length; i++) mesh.Indices[chunk.Indices + i] = (ushort)(first + triangles[i]);
        }
        chunk.Vertices += source.vertexCount;
        chunk.Indices += source.triangles.Length;
    }

    static void Upload(Chunk chunk, int sourceCount)
    {
        // This fill wrote fewer meshes than the list remembers, so the leftovers are dropped to
        // keep it equal to what the chunk now holds.
        if (chunk.Sources.Count > sourceCount)
        {
            chunk.Sources.RemoveRange(sourceCount, chunk.Sources.Count - sourceCount);
            chunk.SourcesChanged = true;
        }
        var mesh = chunk.Mesh;
        var n = chunk.Vertices;
        Raylib.UpdateMeshBuffer(mesh, 0, mesh.Vertices, n * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(mesh, 2, mesh.Normals, n * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(mesh, 3, mesh.Colors, n * 4, 0);
        Raylib.UpdateMeshBuffer(mesh, 5, mesh.TexCoords2, n * 2 * sizeof(float), 0);
        if (chunk.SourcesChanged) Raylib.UpdateMeshBuffer(mesh, 6, mesh.Indices, chunk.Indices * sizeof(ushort), 0);
        // Mesh is a struct, so the count must be set on the chunk's field; set on the local copy,
        // it would be lost.
        chunk.Mesh.TriangleCount = chunk.Indices / 3;
    }

    static Mesh Allocate()
    {
        // Full capacity is reserved up front because later updates only overwrite the GPU buffers
        // and cannot grow them. The arrays come from raylib's allocator since UnloadMesh frees
        // them, and must exist before UploadMesh creates their buffers.
        var mesh = new Mesh { VertexCount = ChunkVertices, TriangleCount = ChunkIndices / 3 };
        mesh.Vertices = (float*)Raylib.MemAlloc(ChunkVertices * 3 * sizeof(float));
        mesh.Normals = (float*)Raylib.MemAlloc(ChunkVertices * 3 * sizeof(float));
        mesh.Colors = (byte*)Raylib.MemAlloc(ChunkVertices * 4);
        mesh.TexCoords2 = (float*)Raylib.MemAlloc(ChunkVertices * 2 * sizeof(float));
        mesh.Indices = (ushort*)Raylib.MemAlloc(ChunkIndices * sizeof(ushort));
        Raylib.UploadMesh(ref mesh, true);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var chunk in chunks) Raylib.UnloadMesh(chunk.Mesh);
        chunks.Clear();
        used = 0;
    }
}
