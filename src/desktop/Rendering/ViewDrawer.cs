using System.Numerics;
using Nightbreach.Core.Rendering;
using Raylib_cs;

namespace Nightbreach.Desktop.Rendering;

/// <summary>
/// Draws one camera's view: shadow maps, clear, opaque surfaces nearest first, then the sky only where
/// nothing stands, then see-through surfaces and lines.
/// </summary>
internal sealed class ViewDrawer(ShaderLibrary shaders, MeshDrawer meshes) : IDisposable
{
    readonly SunShadows shadows = new();
    readonly SkyDrawer sky = new(shaders.Sky);
    readonly LitUniforms lit = new(shaders.Lit, shaders.LitInstanced);

    public void Draw(RenderView view, GpuTarget target, PixelRect area)
    {
        meshes.PrepareMovers(view);
        if (view.Shadows)
        {
            shadows.Render(view, meshes);
            meshes.UseShadowMaps(shadows.LevelDepth, shadows.MovingDrawn ? shadows.MovingDepth : shadows.LevelDepth);
        }

        Raylib.BeginTextureMode(target.Handle);
        Rlgl.Viewport(area.x, area.y, area.width, area.height);
        Clear(view, area);

        Rlgl.DrawRenderBatchActive();
        UseViewMatrices(view);
        Rlgl.EnableDepthTest();
        GlState.CullEngineBackFaces();
        lit.Apply(view, view.Shadows, shadows.MovingDrawn);
        meshes.DrawLit(view.StaticCells, lit);
        if (view.Sky is not null)
        {
            sky.Draw(view, area);
            UseViewMatrices(view);
        }
        DrawTransparent(view);
        LineDrawer.Draw(view, area.height);
        GlState.RestoreCulling();
        Rlgl.DisableDepthTest();
        Raylib.EndTextureMode();
    }

    /// <summary>Frees per-camera shadow maps no longer used.</summary>
    public void EndFrame() => shadows.EndFrame();

    static void UseViewMatrices(RenderView view)
    {
        Rlgl.SetMatrixProjection(RaylibMatrix.From(view.Projection));
        Rlgl.SetMatrixModelView(RaylibMatrix.From(view.View));
    }

    static void Clear(RenderView view, PixelRect area)
    {
        // A camera that keeps what lower cameras drew gets that image, with fresh depth, from the engine.
        if (view.ClearFlags == CameraClearFlags.Depth) return;
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(area.x, area.y, area.width, area.height);
        var (r, g, b, _) = view.BackgroundColor.ToBytes();
        Raylib.ClearBackground(new Color(r, g, b, (byte)255));
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }

    void DrawTransparent(RenderView view)
    {
        if (view.Transparent.Count == 0) return;
        Rlgl.DisableDepthMask();
        GlState.BeginBlendKeepingAlpha();
        foreach (var renderer in view.Transparent)
        {
            lit.SetAlpha(Math.Clamp(renderer.material!.color.a, 0f, 1f));
            meshes.DrawLitSingle(renderer);
        }
        Raylib.EndBlendMode();
        Rlgl.EnableDepthMask();
        lit.SetAlpha(1f);
    }

    public void Dispose() => shadows.Dispose();
}
