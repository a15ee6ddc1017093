using System.Numerics;
using Nightbreach.Core.Rendering;
using Raylib_cs;

namespace Nightbreach.Desktop.Rendering;

/// <summary>Sends renderers to the GPU: moving ones as instanced batches per mesh, static cells as their merged meshes.</summary>
internal sealed unsafe class MeshDrawer : IDisposable
{
    readonly GpuMeshCache meshes;
    readonly StaticBatchCache cells;
    readonly Raylib_cs.Material litMaterial;
    readonly Raylib_cs.Material depthMaterial;
    readonly Raylib_cs.Material litStaticMaterial;
    readonly Raylib_cs.Material depthStaticMaterial;
    readonly InstanceBatches batches = new();
    readonly Matrix4x4[] single = new Matrix4x4[1];

    public MeshDrawer(GpuMeshCache meshes, StaticBatchCache cells, ShaderLibrary shaders)
    {
        this.meshes = meshes;
        this.cells = cells;
        litMaterial = MaterialFor(shaders.Lit);
        depthMaterial = MaterialFor(shaders.Depth);
        litStaticMaterial = MaterialFor(shaders.LitStatic);
        depthStaticMaterial = MaterialFor(shaders.DepthStatic);
    }

    /// <summary>Binds the shadow maps for the lit shaders' next draws.</summary>
    public void UseShadowMaps(Texture2D level, Texture2D moving)
    {
        foreach (var material in new[] { litMaterial, litStaticMaterial })
        {
            material.Maps[(int)MaterialMapIndex.Specular].Texture = level;
            material.Maps[(int)MaterialMapIndex.Normal].Texture = moving;
        }
    }

    public void DrawLit(IReadOnlyList<MeshRenderer> renderers, IReadOnlyList<StaticCell> staticCells)
    {
        Draw(renderers, litMaterial);
        DrawCells(staticCells, litStaticMaterial);
    }

    /// <summary>
    /// Fills the depth buffer with the static cells, colour writes off, so the lit pass that follows shades
    /// each pixel once instead of once per layer of walls.
    /// </summary>
    public void DrawDepthPrepass(IReadOnlyList<StaticCell> staticCells)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(false, false, false, false);
        DrawCells(staticCells, depthStaticMaterial);
        Rlgl.ColorMask(true, true, true, true);
    }

    public void DrawDepth(IReadOnlyList<MeshRenderer> renderers, IReadOnlyList<StaticCell> staticCells)
    {
        Draw(renderers, depthMaterial);
        DrawCells(staticCells, depthStaticMaterial);
    }

    /// <summary>One renderer on its own, for see-through surfaces drawn back to front.</summary>
    public void DrawLitSingle(MeshRenderer renderer)
    {
        single[0] = RaylibMatrix.From(InstanceBatches.Packed(renderer));
        Raylib.DrawMeshInstanced(meshes.Get(renderer.mesh!), litMaterial, single, 1);
    }

    void DrawCells(IReadOnlyList<StaticCell> staticCells, Raylib_cs.Material material)
    {
        foreach (var cell in staticCells)
            foreach (var mesh in cells.MeshesOf(cell))
                Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
    }

    static Raylib_cs.Material MaterialFor(GpuShader shader)
    {
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Handle;
        return material;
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
        foreach (var material in new[] { litMaterial, depthMaterial, litStaticMaterial, depthStaticMaterial }) Raylib.MemFree(material.Maps);
    }
}
