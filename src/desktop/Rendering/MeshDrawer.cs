using System.Numerics;
using Nightbreach.Core.Rendering;
using Raylib_cs;

namespace Nightbreach.Desktop.Rendering;

/// <summary>Sends instanced batches of engine meshes to the GPU through one of the instanced shaders.</summary>
internal sealed unsafe class MeshDrawer : IDisposable
{
    readonly GpuMeshCache meshes;
    readonly Raylib_cs.Material litMaterial;
    readonly Raylib_cs.Material depthMaterial;
    readonly InstanceBatches batches = new();
    readonly Matrix4x4[] single = new Matrix4x4[1];

    public MeshDrawer(GpuMeshCache meshes, ShaderLibrary shaders)
    {
        this.meshes = meshes;
        litMaterial = Raylib.LoadMaterialDefault();
        litMaterial.Shader = shaders.Lit.Handle;
        depthMaterial = Raylib.LoadMaterialDefault();
        depthMaterial.Shader = shaders.Depth.Handle;
    }

    /// <summary>Binds the shadow map for the lit shader's next draws.</summary>
    public void UseShadowMap(Texture2D depth) => litMaterial.Maps[(int)MaterialMapIndex.Specular].Texture = depth;

    public void DrawLit(IReadOnlyList<MeshRenderer> renderers) => Draw(renderers, litMaterial);

    public void DrawDepth(IReadOnlyList<MeshRenderer> renderers) => Draw(renderers, depthMaterial);

    /// <summary>One renderer on its own, for see-through surfaces drawn back to front.</summary>
    public void DrawLitSingle(MeshRenderer renderer)
    {
        single[0] = RaylibMatrix.From(InstanceBatches.Packed(renderer));
        Raylib.DrawMeshInstanced(meshes.Get(renderer.mesh!), litMaterial, single, 1);
    }

    void Draw(IReadOnlyList<MeshRenderer> renderers, Raylib_cs.Material material)
    {
        batches.Clear();
        for (var i = 0; i < renderers.Count; i++) batches.Add(renderers[i]);
        foreach (var batch in batches.Active)
            Raylib.DrawMeshInstanced(meshes.Get(batch.Mesh), material, batch.Matrices, batch.Count);
    }

    public void Dispose()
    {
        // The materials' shaders belong to the library; free only the map arrays raylib allocated.
        Raylib.MemFree(litMaterial.Maps);
        Raylib.MemFree(depthMaterial.Maps);
    }
}
