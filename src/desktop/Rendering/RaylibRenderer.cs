using Nightbreach.Core.Logging;
using Nightbreach.Core.Rendering;
using Raylib_cs;
using Material = Nightbreach.Core.Rendering.Material;

namespace Nightbreach.Desktop.Rendering;

/// <summary>
/// The window's renderer: draws what the engine asks for with raylib, at the render resolution, and
/// stretches the result to the window with the overlays (the interface) on top. Needs an open window.
/// </summary>
public sealed class RaylibRenderer : IRenderBackend, IDisposable
{
    readonly ShaderLibrary shaders;
    readonly GpuMeshCache meshes = new();
    readonly StaticBatchCache cells = new();
    readonly TargetPool pool = new();
    readonly MeshDrawer meshDrawer;
    readonly ViewDrawer views;
    readonly Blitter blitter;
    readonly PostStack post;
    readonly List<IScreenOverlay> overlays = new();
    readonly DrawCallCounter drawCalls = new();
    readonly RenderEvents events = new();
    GpuTarget? frame;

    /// <summary>Compiles the engine's shaders, which report failures to <paramref name="log"/>.</summary>
    /// <param name="log">The game's log.</param>
    public RaylibRenderer(GameLog log)
    {
        shaders = new ShaderLibrary(log, events);
        meshDrawer = new MeshDrawer(meshes, cells, shaders, drawCalls);
        views = new ViewDrawer(shaders, meshDrawer, events);
        blitter = new Blitter(shaders, drawCalls);
        post = new PostStack(shaders, pool, drawCalls);
    }

    /// <summary>Mesh draws and screen passes sent to the GPU in the last frame.</summary>
    public int DrawCalls => drawCalls.LastFrame;

    /// <summary>Level shadow-map draws (whole maps or parts) in the last frame.</summary>
    public int ShadowDraws => events.ShadowDraws;

    /// <summary>Lit programs drawn for the first time in the last frame.</summary>
    public int FirstDraws => events.FirstDraws;

    /// <summary>Adds something drawn over every frame at the window's resolution, after those added before.</summary>
    /// <param name="overlay">The overlay.</param>
    public void AddOverlay(IScreenOverlay overlay) => overlays.Add(overlay);

    /// <inheritdoc/>
    public RenderTexture BeginFrame(int width, int height)
    {
        if (frame is null || frame.width != width || frame.height != height)
        {
            frame?.Dispose();
            frame = GpuTarget.Create(width, height, withColor: true, withDepth: true);
        }
        return frame;
    }

    /// <inheritdoc/>
    public RenderTexture GetTemporary(int width, int height) => pool.Get(Math.Max(width, 1), Math.Max(height, 1));

    /// <inheritdoc/>
    public void ReleaseTemporary(RenderTexture texture)
    {
        post.Discard(Gpu(texture));
        pool.Release(Gpu(texture));
    }

    /// <inheritdoc/>
    public void DrawView(RenderView view, RenderTexture target, PixelRect area)
    {
        post.Resolve(Gpu(target));
        views.Draw(view, Gpu(target), area);
    }

    /// <inheritdoc/>
    public void ApplyAmbientOcclusion(RenderTexture image, RenderView view, AmbientOcclusion effect) => post.AmbientOcclusion(Gpu(image), view, effect);

    /// <inheritdoc/>
    public void Blit(RenderTexture source, RenderTexture destination, Material? material)
    {
        post.Resolve(Gpu(source));
        post.Resolve(Gpu(destination));
        blitter.Blit(Gpu(source), Gpu(destination), material);
    }

    /// <inheritdoc/>
    public void Copy(RenderTexture source, RenderTexture destination, PixelRect area)
    {
        post.Resolve(Gpu(source));
        post.Resolve(Gpu(destination));
        Blitter.Copy(Gpu(source), Gpu(destination), area);
    }

    /// <inheritdoc/>
    public void CopyArea(RenderTexture source, PixelRect area, RenderTexture destination)
    {
        post.Resolve(Gpu(source));
        post.Discard(Gpu(destination));
        Blitter.CopyArea(Gpu(source), area, Gpu(destination));
    }

    /// <inheritdoc/>
    public void ApplyPostProcessing(RenderTexture frame, PostProcessing effect) => post.Apply(Gpu(frame), effect);

    /// <inheritdoc/>
    public void EndFrame(RenderTexture frame)
    {
        var image = Gpu(frame);
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        // The stretched image covers the whole window, so the window is never cleared; the first overlay's
        // full-window picture, if it has one, is blended in on the way.
        var backdrop = overlays.Count > 0 ? overlays[0].TakeBackdrop(width, height) : null;
        post.Present(image, new PixelRect(0, 0, width, height), height, backdrop);
        for (var i = 0; i < overlays.Count; i++) overlays[i].Draw(width, height);
        drawCalls.EndFrame();
        events.EndFrame();
        pool.EndFrame();
        cells.EndFrame();
        views.EndFrame();
    }

    /// <summary>Frees every GPU resource; call before closing the window.</summary>
    public void Dispose()
    {
        frame?.Dispose();
        pool.Dispose();
        views.Dispose();
        meshDrawer.Dispose();
        cells.Dispose();
        meshes.Dispose();
        shaders.Dispose();
    }

    static GpuTarget Gpu(RenderTexture texture) =>
        texture as GpuTarget ?? throw new ArgumentException("The window's renderer can only draw with images it made itself.", nameof(texture));
}
