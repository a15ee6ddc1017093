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
    GpuTarget? frame;

    /// <summary>Compiles the engine's shaders, which report failures to <paramref name="log"/>.</summary>
    /// <param name="log">The game's log.</param>
    public RaylibRenderer(GameLog log)
    {
        shaders = new ShaderLibrary(log);
        meshDrawer = new MeshDrawer(meshes, cells, shaders);
        views = new ViewDrawer(shaders, meshDrawer);
        blitter = new Blitter(shaders);
        post = new PostStack(shaders, pool);
    }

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
    public void ReleaseTemporary(RenderTexture texture) => pool.Release(Gpu(texture));

    /// <inheritdoc/>
    public void DrawView(RenderView view, RenderTexture target, PixelRect area) => views.Draw(view, Gpu(target), area);

    /// <inheritdoc/>
    public void ApplyAmbientOcclusion(RenderTexture image, RenderView view, AmbientOcclusion effect) => post.AmbientOcclusion(Gpu(image), view, effect);

    /// <inheritdoc/>
    public void Blit(RenderTexture source, RenderTexture destination, Material? material) => blitter.Blit(Gpu(source), Gpu(destination), material);

    /// <inheritdoc/>
    public void Copy(RenderTexture source, RenderTexture destination, PixelRect area) => Blitter.Copy(Gpu(source), Gpu(destination), area);

    /// <inheritdoc/>
    public void CopyArea(RenderTexture source, PixelRect area, RenderTexture destination) => Blitter.CopyArea(Gpu(source), area, Gpu(destination));

    /// <inheritdoc/>
    public void ApplyPostProcessing(RenderTexture frame, PostProcessing effect) => post.Apply(Gpu(frame), effect);

    /// <inheritdoc/>
    public void EndFrame(RenderTexture frame)
    {
        var image = Gpu(frame);
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        Raylib.ClearBackground(Color.Black);
        GlState.DrawReplacing(image.Color, GlState.Full(image), new PixelRect(0, 0, width, height), height);
        foreach (var overlay in overlays) overlay.Draw(width, height);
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
