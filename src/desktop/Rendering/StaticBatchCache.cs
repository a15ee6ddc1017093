/*
 * Turns the renderers of a static cell into a few large meshes whose vertices already carry world
 * position and surface colour. MeshesOf compares the cell's version with the one last built and,
 * when they differ, unloads the old meshes and runs Build, which fills one MeshGatherer after
 * another and uploads each. The cache owns the meshes and the lists it returns. EndFrame and
 * Dispose free them.
 */
using System.Numerics;
using Nightbreach.Core.Rendering;
using Raylib_cs;
using Mesh = Raylib_cs.Mesh;

namespace Nightbreach.Desktop.Rendering;

/// <summary>
/// Each static cell merged into world-space meshes (positions, normals, colours), rebuilt only when the
/// cell's version changes. Merged geometry costs the software GPU far less than thousands of instances.
/// </summary>
internal sealed unsafe class StaticBatchCache : IDisposable
{
    /// <summary>
    /// Indices are 16-bit, so a mesh merged from several sources stops at vertex 59999, well inside
    /// their range.
    /// </summary>
    const int MaxVerticesPerMesh = 60000;

    sealed class Entry
    {
        /// <summary>
        /// Starts at -1 so that a new entry differs from a cell version counted from zero and is
        /// built on first request.
        /// </summary>
        public int Version = -1;
        public readonly List<MergedMesh> Meshes = new();
    }

    readonly Dictionary<StaticCell, Entry> entries = new();
    readonly List<StaticCell> stale = new();

    public List<MergedMesh> MeshesOf(StaticCell cell)
    {
        if (!entries.TryGetValue(cell, out var entry))
        {
            entry = new Entry();
            entries[cell] = entry;
        }
        if (entry.Version != cell.Version)
        {
            // Unloading comes first because Build only appends to the same list; a caller's
            // earlier list therefore changes under it here.
            Unload(entry);
            Build(cell, entry.Meshes);
            entry.Version = cell.Version;
        }
        return entry.Meshes;
    }

    /// <summary>
    /// Frees the meshes of emptied cells (a scene change empties them all). A cell out of sight keeps its
    /// meshes: rebuilding one when it comes back into view would stall the frame and make garbage.
    /// </summary>
    public void EndFrame()
    {
        stale.Clear();
        foreach (var (cell, _) in entries)
            if (cell.IsEmpty) stale.Add(cell);
        // Removal waits until the scan is over, so the dictionary is not changed while it is being
        // enumerated.
        foreach (var cell in stale)
        {
            Unload(entries[cell]);
            entries.Remove(cell);
        }
    }

    static void Build(StaticCell cell, List<MergedMesh> meshes)
    {
        var builder = new MeshGatherer();
        foreach (var renderer in cell.Renderers)
        {
            var source = renderer.mesh!;
            // A renderer is never split: with 50000 vertices gathered, one of 12000 would make
            // 62000, so the 50000 are uploaded and it starts the next mesh. The second test keeps
            // a large first renderer from uploading an empty mesh.
            if (builder.VertexCount + source.vertexCount > MaxVerticesPerMesh && builder.VertexCount > 0)
            {
                meshes.Add(builder.Upload());
                builder = new MeshGatherer();
            }
            // Transform and material colours are baked in here, so later changes to them show only
            // once the cell's version changes.
            builder.Add(source, renderer.localToWorldMatrix, SurfaceColors.Of(renderer.material!));
        }
        if (builder.VertexCount > 0) meshes.Add(builder.Upload());
    }

    static void Unload(Entry entry)
    {
        // Frees the GPU buffers and also the arrays that Upload allocated.
        foreach (var merged in entry.Meshes) Raylib.UnloadMesh(merged.Mesh);
        entry.Meshes.Clear();
    }

    /// <summary>
    /// Passes the centre and half the size: x from 2 to 6 gives 4 and 2. Needs at least one point,
    /// which Build ensures by uploading only non-empty gatherers.
    /// </summary>
    static Bounds BoundsOf(List<Vector3> points)
    {
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        foreach (var p in points)
        {
            lo = Vector3.Min(lo, p);
            hi = Vector3.Max(hi, p);
        }
        return new Bounds((lo + hi) * 0.5f, (hi - lo) * 0.5f);
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) Unload(entry);
        entries.Clear();
    }

    /// <summary>Vertices gathered for one merged mesh.</summary>
    sealed class MeshGatherer
    {
        readonly List<Vector3> positions = new();
        readonly List<Vector3> normals = new();
        readonly List<Color> colors = new();
        readonly List<Vector2> emission = new();
        readonly List<ushort> indices = new();

        public int VertexCount => positions.Count;

        public void Add(Core.Rendering.Mesh source, Matrix4x4 toWorld, SurfaceColors surface)
        {
            Matrix4x4.Invert(toWorld, out var inverse);
            // The inverse transpose keeps normals perpendicular under uneven scale: with x
            // doubled, (1, 1, 0) becomes (0.5, 1, 0) before normalizing.
            var normalMatrix = Matrix4x4.Transpose(inverse);
            var (r, g, b, _) = surface.Albedo.ToBytes();
            // The alpha carries the detail layer: merged geometry is opaque.
            var color = new Color(r, g, b, surface.Detail);
            var glow = new Vector2(surface.EmissionCode, surface.EmissionScale);
            var first = positions.Count;
            for (var i = 0; i < source.vertexCount; i++)
            {
                positions.Add(Vector3.Transform(source.vertices[i], toWorld));
                normals.Add(Vector3.Normalize(Vector3.TransformNormal(source.normals[i], normalMatrix)));
                colors.Add(color);
                emission.Add(glow);
            }
            // Source indices count from that mesh's own first vertex; with 24 vertices already
            // gathered, index 3 becomes 27.
            foreach (var index in source.triangles) indices.Add((ushort)(first + index));
        }

        public MergedMesh Upload()
        {
            var n = positions.Count;
            var mesh = new Mesh { VertexCount = n, TriangleCount = indices.Count / 3 };
            // UnloadMesh releases these arrays with raylib's own allocator, so they must come from
            // MemAlloc.
            mesh.Vertices = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
            mesh.Normals = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
            mesh.TexCoords2 = (float*)Raylib.MemAlloc((uint)(n * 2 * sizeof(float)));
            mesh.Colors = (byte*)Raylib.MemAlloc((uint)(n * 4));
            mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(indices.Count * sizeof(ushort)));
            for (var i = 0; i < n; i++)
            {
                mesh.Vertices[i * 3] = positions[i].X;
                mesh.Vertices[i * 3 + 1] = positions[i].Y;
                mesh.Vertices[i * 3 + 2] = positions[i].Z;
                mesh.Normals[i * 3] = normals[i].X;
                mesh.Normals[i * 3 + 1] = normals[i].Y;
                mesh.Normals[i * 3 + 2] = normals[i].Z;
                mesh.TexCoords2[i * 2] = emission[i].X;
                mesh.TexCoords2[i * 2 + 1] = emission[i].Y;
                mesh.Colors[i * 4] = colors[i].R;
                mesh.Colors[i * 4 + 1] = colors[i].G;
                mesh.Colors[i * 4 + 2] = colors[i].B;
                mesh.Colors[i * 4 + 3] = colors[i].A;
            }
            for (var i = 0; i < indices.Count; i++) mesh.Indices[i] = indices[i];
            // Writes the GPU buffer ids into the struct, so it must run before the mesh is copied
            // into the result.
            Raylib.UploadMesh(ref mesh, false);
            return new MergedMesh(mesh, BoundsOf(positions));
        }
    }
}
