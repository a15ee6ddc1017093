using System.Numerics;
using Nightbreach.Core.Rendering;
using Raylib_cs;

namespace Nightbreach.Desktop.Rendering;

/// <summary>
/// Draws one camera's view: shadow maps, clear, opaque surfaces nearest first, then the sky only where
/// nothing stands, then see-through surfaces and lines.
/// </summary>
internal sealed class ViewDrawer(ShaderLibrary shaders, MeshDrawer meshes, RenderEvents events) : IDisposable
{
    readonly SunShadows shadows = new(events);
    readonly SkyDrawer sky = new(shaders.Sky);
    readonly LitUniforms lit = new(shaders);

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
        Clear(view, target, area);

        Rlgl.DrawRenderBatchActive();
        UseViewMatrices(view);
        Rlgl.EnableDepthTest();
        GlState.CullEngineBackFaces();
        lit.Begin(view, view.Shadows, shadows.MovingDrawn, shadows.Box);
        // Depth first, then shading only where a surface is the nearest: the software GPU pays for every
        // shaded pixel, and merged cells draw their triangles in no particular order.
        Rlgl.ColorMask(false, false, false, false);
        meshes.DrawOpaqueDepth(view.StaticCells);
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.DisableDepthMask();
        // Opaque surfaces and the sky replace what is behind them; raylib leaves blending on, which would
        // have the software GPU read and mix every pixel they shade.
        Rlgl.DisableColorBlend();
        meshes.DrawLit(view.StaticCells, lit);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        if (view.Sky is not null)
        {
            sky.Draw(view, area);
            UseViewMatrices(view);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        DrawTransparent(view);
        LineDrawer.Draw(view, area.height);
        GlState.RestoreCulling();
        Rlgl.DisableDepthTest();
        Raylib.EndTextureMode();
    }

    /// <summary>Frees per-camera shadow maps no longer used, and lets the next frame draw a lit program ahead.</summary>
    public void EndFrame()
    {
        shadows.EndFrame();
        shaders.EndFrame();
    }

    static void UseViewMatrices(RenderView view)
    {
        Rlgl.SetMatrixProjection(RaylibMatrix.From(view.Projection));
        Rlgl.SetMatrixModelView(RaylibMatrix.From(view.View));
    }

    static void Clear(RenderView view, GpuTarget target, PixelRect area)
    {
        // A camera that keeps what lower cameras drew gets that image, with fresh depth, from the engine.
        if (view.ClearFlags == CameraClearFlags.Depth) return;
        // A whole-image clear is nearly free; a clipped one is drawn pixel by pixel.
        var whole = area == PixelRect.Of(target);
        if (!whole)
        {
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(area.x, area.y, area.width, area.height);
        }
        var (r, g, b, _) = view.BackgroundColor.ToBytes();
        Raylib.ClearBackground(new Color(r, g, b, (byte)255));
        Rlgl.DrawRenderBatchActive();
        if (!whole) Rlgl.DisableScissorTest();
    }

    void DrawTransparent(RenderView view)
    {
        if (view.Transparent.Count == 0) return;
        Rlgl.DisableDepthMask();
        GlState.BeginBlendKeepingAlpha();
        for (var i = 0; i < view.Transparent.Count; i++)
        {
            var renderer = view.Transparent[i];
            var program = lit.ForDraw(renderer.bounds, instanced: true);
            program.Set("alpha", Math.Clamp(renderer.material!.color.a, 0f, 1f));
            meshes.DrawLitSingle(renderer, program);
        }
        if (lit.Unused(instanced: true) is { } ahead) meshes.DrawAheadSingle(view.Transparent[^1], ahead);
        Raylib.EndBlendMode();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => shadows.Dispose();
}
