using System.Numerics;
using Nightbreach.Core.Rendering;
using Raylib_cs;

namespace Nightbreach.Desktop.Rendering;

/// <summary>
/// Sends renderers to the GPU: static cells as their merged meshes, moving renderers merged afresh each
/// frame, both through the same cheap world-space shaders; see-through renderers one by one.
/// </summary>
internal sealed unsafe class MeshDrawer : IDisposable
{
    readonly GpuMeshCache meshes;
    readonly StaticBatchCache cells;
    readonly DynamicBatch visibleMovers = new();
    readonly DynamicBatch castingMovers = new();
    readonly Raylib_cs.Material litSingle;
    readonly Raylib_cs.Material lit;
    readonly Raylib_cs.Material depth;
    readonly Matrix4x4[] single = new Matrix4x4[1];

    public MeshDrawer(GpuMeshCache meshes, StaticBatchCache cells, ShaderLibrary shaders)
    {
        this.meshes = meshes;
        this.cells = cells;
        litSingle = MaterialFor(shaders.LitInstanced);
        lit = MaterialFor(shaders.Lit);
        depth = MaterialFor(shaders.Depth);
    }

    /// <summary>Merges the view's moving renderers for this view's passes.</summary>
    public void PrepareMovers(RenderView view)
    {
        visibleMovers.Fill(view.Opaque, forShadows: false);
        if (view.Shadows) castingMovers.Fill(view.ShadowCasters, forShadows: true);
    }

    /// <summary>Binds the shadow maps for the lit shaders' next draws.</summary>
    public void UseShadowMaps(Texture2D level, Texture2D moving)
    {
        foreach (var material in new[] { litSingle, lit })
        {
            material.Maps[(int)MaterialMapIndex.Specular].Texture = level;
            material.Maps[(int)MaterialMapIndex.Normal].Texture = moving;
        }
    }

    /// <summary>The level's cells, each with only the lights that reach it, then the moving renderers with all of them.</summary>
    public void DrawLit(IReadOnlyList<StaticCell> staticCells, LitUniforms uniforms)
    {
        foreach (var cell in staticCells)
        {
            uniforms.UseLightsReaching(cell.bounds);
            foreach (var mesh in cells.MeshesOf(cell)) Raylib.DrawMesh(mesh, lit, Matrix4x4.Identity);
        }
        uniforms.UseLightsReaching(null);
        foreach (var mesh in visibleMovers.Meshes) Raylib.DrawMesh(mesh, lit, Matrix4x4.Identity);
    }

    public void DrawLevelDepth(IReadOnlyList<StaticCell> staticCells)
    {
        foreach (var cell in staticCells)
            foreach (var mesh in cells.MeshesOf(cell))
                Raylib.DrawMesh(mesh, depth, Matrix4x4.Identity);
    }

    public void DrawMoversDepth()
    {
        foreach (var mesh in castingMovers.Meshes) Raylib.DrawMesh(mesh, depth, Matrix4x4.Identity);
    }

    /// <summary>One renderer on its own, for see-through surfaces drawn back to front.</summary>
    public void DrawLitSingle(MeshRenderer renderer)
    {
        single[0] = RaylibMatrix.From(Packed(renderer));
        Raylib.DrawMeshInstanced(meshes.Get(renderer.mesh!), litSingle, single, 1);
    }

    /// <summary>The renderer's model matrix (engine convention) with albedo, emission and the emission's scale in M14, M24 and M34.</summary>
    static Matrix4x4 Packed(MeshRenderer renderer)
    {
        var matrix = renderer.localToWorldMatrix;
        var colors = SurfaceColors.Of(renderer.material!);
        matrix.M14 = SurfaceColors.Code(colors.Albedo.r, colors.Albedo.g, colors.Albedo.b);
        matrix.M24 = colors.EmissionCode;
        matrix.M34 = colors.EmissionScale;
        matrix.M44 = 1f;
        return matrix;
    }

    static Raylib_cs.Material MaterialFor(GpuShader shader)
    {
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Handle;
        return material;
    }

    public void Dispose()
    {
        visibleMovers.Dispose();
        castingMovers.Dispose();
        // The materials' shaders belong to the library; free only the map arrays raylib allocated.
        foreach (var material in new[] { litSingle, lit, depth }) Raylib.MemFree(material.Maps);
    }
}
