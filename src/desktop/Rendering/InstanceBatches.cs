using System.Numerics;
using Nightbreach.Core.Rendering;

namespace Nightbreach.Desktop.Rendering;

/// <summary>
/// Groups renderers by mesh, one instanced draw per mesh. Each instance matrix carries the material's
/// colours in its unused bottom row, which the instanced shaders read back and clear.
/// </summary>
internal sealed class InstanceBatches
{
    public sealed class Batch(Core.Rendering.Mesh mesh)
    {
        public Core.Rendering.Mesh Mesh { get; } = mesh;
        public Matrix4x4[] Matrices { get; private set; } = new Matrix4x4[16];
        public int Count { get; set; }

        public void Add(in Matrix4x4 matrix)
        {
            if (Count == Matrices.Length)
            {
                var grown = Matrices;
                Array.Resize(ref grown, Count * 2);
                Matrices = grown;
            }
            Matrices[Count++] = matrix;
        }
    }

    readonly Dictionary<Core.Rendering.Mesh, Batch> byMesh = new();
    readonly List<Batch> active = new();

    public IReadOnlyList<Batch> Active => active;

    public void Clear()
    {
        foreach (var batch in active) batch.Count = 0;
        active.Clear();
    }

    public void Add(MeshRenderer renderer)
    {
        var mesh = renderer.mesh!;
        if (!byMesh.TryGetValue(mesh, out var batch))
        {
            batch = new Batch(mesh);
            byMesh[mesh] = batch;
        }
        if (batch.Count == 0) active.Add(batch);
        batch.Add(RaylibMatrix.From(Packed(renderer)));
    }

    /// <summary>The renderer's model matrix (engine convention) with albedo, emission and the emission's scale in M14, M24 and M34.</summary>
    public static Matrix4x4 Packed(MeshRenderer renderer)
    {
        var matrix = renderer.localToWorldMatrix;
        var colors = SurfaceColors.Of(renderer.material!);
        matrix.M14 = SurfaceColors.Code(colors.Albedo.r, colors.Albedo.g, colors.Albedo.b);
        matrix.M24 = colors.EmissionCode;
        matrix.M34 = colors.EmissionScale;
        matrix.M44 = 1f;
        return matrix;
    }
}
