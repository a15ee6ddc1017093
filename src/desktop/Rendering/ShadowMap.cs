using System.Numerics;
using Nightbreach.Core.Rendering;
using Raylib_cs;

namespace Nightbreach.Desktop.Rendering;

/// <summary>The sun's shadow map: the depth of every caster seen from the sun.</summary>
internal sealed class ShadowMap : IDisposable
{
    GpuTarget? target;

    public Texture2D Depth => target!.DepthTexture;

    public void Render(RenderView view, MeshDrawer drawer)
    {
        var size = view.ShadowResolution;
        if (target is null || target.width != size)
        {
            target?.Dispose();
            target = GpuTarget.Create(size, size, withColor: false, withDepth: true);
        }
        Raylib.BeginTextureMode(target.Handle);
        Rlgl.ClearScreenBuffers();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(RaylibMatrix.From(view.ShadowViewProjection));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.EnableDepthTest();
        // Both sides cast: thin walls and planes have no back faces to do it for them.
        Rlgl.DisableBackfaceCulling();
        drawer.DrawDepth(view.ShadowCasters);
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Raylib.EndTextureMode();
    }

    public void Dispose() => target?.Dispose();
}
