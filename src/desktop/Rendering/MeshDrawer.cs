using System.Numerics;
using Nightbreach.Core.Rendering;
using Raylib_cs;
using Mesh = Raylib_cs.Mesh;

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
    Raylib_cs.Material litSingle;
    Raylib_cs.Material lit;
    readonly Raylib_cs.Material depth;
    readonly Matrix4x4[] single = new Matrix4x4[1];
    readonly DrawCallCounter drawCalls;
    readonly DetailTextureArray details = new();
    Mesh? lastLit;

    public MeshDrawer(GpuMeshCache meshes, StaticBatchCache cells, ShaderLibrary shaders, DrawCallCounter drawCalls)
    {
        this.meshes = meshes;
        this.cells = cells;
        this.drawCalls = drawCalls;
        // The lit materials take the program of each draw as it is drawn.
        litSingle = MaterialFor(shaders.Depth);
        lit = MaterialFor(shaders.Depth);
        depth = MaterialFor(shaders.Depth);
    }

    /// <summary>Merges the view's moving renderers for this view's passes, and binds the detail textures for them.</summary>
    public void PrepareMovers(RenderView view)
    {
        details.Bind();
        visibleMovers.Fill(view.Opaque, forShadows: false, view.Position);
        if (view.Shadows) castingMovers.Fill(view.ShadowCasters, forShadows: true, view.Position);
    }

    /// <summary>Binds the shadow maps for the lit shaders' next draws.</summary>
    public void UseShadowMaps(Texture2D level, Texture2D moving)
    {
        BindShadowMaps(litSingle, level, moving);
        BindShadowMaps(lit, level, moving);
    }

    static void BindShadowMaps(Raylib_cs.Material material, Texture2D level, Texture2D moving)
    {
        material.Maps[(int)MaterialMapIndex.Specular].Texture = level;
        material.Maps[(int)MaterialMapIndex.Normal].Texture = moving;
    }

    /// <summary>The level's cells, then the moving renderers, each mesh with the program of the lights that reach it; then, when one is due, an unused program drawn ahead.</summary>
    public void DrawLit(IReadOnlyList<StaticCell> staticCells, LitUniforms uniforms)
    {
        for (var i = 0; i < staticCells.Count; i++)
            foreach (var merged in cells.MeshesOf(staticCells[i]))
                DrawLit(merged, uniforms);
        for (var i = 0; i < visibleMovers.Count; i++)
            if (visibleMovers.Filled(i, out var merged)) DrawLit(merged, uniforms);
        if (lastLit is { } mesh && uniforms.Unused(instanced: false) is { } ahead)
        {
            lit.Shader = ahead.Handle;
            ClipAll();
            Raylib.DrawMesh(mesh, lit, Matrix4x4.Identity);
            Rlgl.DisableScissorTest();
        }
        lastLit = null;
    }

    void DrawLit(MergedMesh merged, LitUniforms uniforms)
    {
        lit.Shader = uniforms.ForDraw(merged.Bounds, instanced: false).Handle;
        Draw(merged.Mesh, lit);
        lastLit = merged.Mesh;
    }

    /// <summary>Draws <paramref name="renderer"/> with <paramref name="program"/> in the current state, touching no pixel, so its first real draw costs no more than any other.</summary>
    public void DrawAheadSingle(MeshRenderer renderer, GpuShader program)
    {
        ClipAll();
        DrawSingle(renderer, program);
        Rlgl.DisableScissorTest();
    }

    // An empty scissor box: the GPU sets the next program up for the current state but writes nothing.
    static void ClipAll()
    {
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(0, 0, 0, 0);
    }

    public void DrawLevelDepth(IReadOnlyList<StaticCell> staticCells)
    {
        for (var i = 0; i < staticCells.Count; i++) DrawLevelDepth(staticCells[i]);
    }

    public void DrawLevelDepth(StaticCell cell)
    {
        foreach (var merged in cells.MeshesOf(cell)) Draw(merged.Mesh, depth);
    }

    /// <summary>The triangles of a cell's merged meshes.</summary>
    public int Triangles(StaticCell cell)
    {
        var triangles = 0;
        foreach (var merged in cells.MeshesOf(cell)) triangles += merged.Mesh.TriangleCount;
        return triangles;
    }

    public void DrawMoversDepth() => DrawAll(castingMovers, depth);

    /// <summary>The view's opaque surfaces into the depth buffer only, before they are shaded.</summary>
    public void DrawOpaqueDepth(IReadOnlyList<StaticCell> staticCells)
    {
        DrawLevelDepth(staticCells);
        DrawAll(visibleMovers, depth);
    }

    void DrawAll(DynamicBatch batch, Raylib_cs.Material material)
    {
        for (var i = 0; i < batch.Count; i++)
            if (batch.Filled(i, out var merged)) Draw(merged.Mesh, material);
    }

    void Draw(Mesh mesh, Raylib_cs.Material material)
    {
        Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
        drawCalls.Add();
    }

    /// <summary>One renderer on its own with <paramref name="program"/>, for see-through surfaces drawn back to front.</summary>
    public void DrawLitSingle(MeshRenderer renderer, GpuShader program)
    {
        DrawSingle(renderer, program);
        drawCalls.Add();
    }

    void DrawSingle(MeshRenderer renderer, GpuShader program)
    {
        litSingle.Shader = program.Handle;
        single[0] = RaylibMatrix.From(Packed(renderer));
        Raylib.DrawMeshInstanced(meshes.Get(renderer.mesh!), litSingle, single, 1);
    }

    /// <summary>The renderer's model matrix (engine convention) with albedo, emission and the emission's scale (plus 1024 per detail layer) in M14, M24 and M34.</summary>
    static Matrix4x4 Packed(MeshRenderer renderer)
    {
        var matrix = renderer.localToWorldMatrix;
        var colors = SurfaceColors.Of(renderer.material!);
        matrix.M14 = SurfaceColors.Code(colors.Albedo.r, colors.Albedo.g, colors.Albedo.b);
        matrix.M24 = colors.EmissionCode;
        matrix.M34 = colors.EmissionScale + colors.Detail * 1024f;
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
        details.Dispose();
        visibleMovers.Dispose();
        castingMovers.Dispose();
        // The materials' shaders belong to the library; free only the map arrays raylib allocated.
        Raylib.MemFree(litSingle.Maps);
        Raylib.MemFree(lit.Maps);
        Raylib.MemFree(depth.Maps);
    }
}
