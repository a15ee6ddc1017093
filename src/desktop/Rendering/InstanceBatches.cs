using System.Numerics;
using Nightbreach.Core.Maths;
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
        var material = renderer.material!;
        Rgba albedo, emission;
        if (material.shader == Shaders.Unlit)
        {
            albedo = Rgba.Black;
            emission = material.color;
        }
        else
        {
            albedo = material.color;
            emission = material.HasProperty(Shaders.EmissionProperty) ? material.emissionColor : Rgba.Black;
        }
        var scale = MathF.Max(1f, MathF.Max(emission.r, MathF.Max(emission.g, emission.b)));
        var bright = emission.r > 0f || emission.g > 0f || emission.b > 0f;
        matrix.M14 = Pack(albedo.r, albedo.g, albedo.b);
        matrix.M24 = bright ? Pack(emission.r / scale, emission.g / scale, emission.b / scale) : 0f;
        matrix.M34 = bright ? scale : 0f;
        matrix.M44 = 1f;
        return matrix;
    }

    /// <summary>Three channels as one integer 0..2^24-1, which a float holds exactly.</summary>
    static float Pack(float r, float g, float b)
    {
        static int Byte(float c) => (int)MathF.Round(Math.Clamp(c, 0f, 1f) * 255f);
        return Byte(r) * 65536 + Byte(g) * 256 + Byte(b);
    }
}
