using Nightbreach.Core.Rendering;
using Raylib_cs;

namespace Nightbreach.Desktop.Rendering;

/// <summary>Draws one camera's view: shadow map, clear and sky, opaque surfaces, see-through surfaces, lines.</summary>
internal sealed class ViewDrawer(ShaderLibrary shaders, MeshDrawer meshes) : IDisposable
{
    readonly ShadowMap shadowMap = new();
    readonly SkyDrawer sky = new(shaders.Sky);
    readonly LitUniforms lit = new(shaders.Lit);

    public void Draw(RenderView view, GpuTarget target, PixelRect area)
    {
        var shadows = view.Shadows && view.ShadowCasters.Count > 0;
        if (shadows)
        {
            shadowMap.Render(view, meshes);
            meshes.UseShadowMap(shadowMap.Depth);
        }

        Raylib.BeginTextureMode(target.Handle);
        Rlgl.Viewport(area.x, area.y, area.width, area.height);
        Clear(view, target, area);

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(RaylibMatrix.From(view.Projection));
        Rlgl.SetMatrixModelView(RaylibMatrix.From(view.View));
        Rlgl.EnableDepthTest();
        GlState.CullEngineBackFaces();
        lit.Apply(view, shadows);
        meshes.DrawLit(view.Opaque);
        DrawTransparent(view);
        LineDrawer.Draw(view, area.height);
        GlState.RestoreCulling();
        Rlgl.DisableDepthTest();
        Raylib.EndTextureMode();
    }

    void Clear(RenderView view, GpuTarget target, PixelRect area)
    {
        // A camera that keeps what lower cameras drew gets that image, with fresh depth, from the engine.
        if (view.ClearFlags == CameraClearFlags.Depth) return;
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(area.x, area.y, area.width, area.height);
        var (r, g, b, _) = view.BackgroundColor.ToBytes();
        Raylib.ClearBackground(new Color(r, g, b, (byte)255));
        if (view.Sky is not null) sky.Draw(view, target, area);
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

    public void Dispose() => shadowMap.Dispose();
}
