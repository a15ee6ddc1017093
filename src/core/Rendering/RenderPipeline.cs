/*
 * Turns the enabled cameras and effects of one scene into backend calls. Render opens the frame
 * image, has DrawCamera add each camera's picture to it, then lays the screen effects on top and
 * ends the frame. DrawCamera draws straight into the frame when it can, and otherwise into a
 * temporary image that RunHook passes from hook to hook before it is copied back. The view and the
 * lists are reused between cameras and frames, so Render must not be called again while it runs.
 */
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Objects;
using Nightbreach.Core.Scenes;

namespace Nightbreach.Core.Rendering;

/// <summary>
/// One frame's drawing (phase 7): every enabled camera from the lowest depth to the highest, each with its
/// ambient occlusion and post-render hooks, then the screen effects, then the backend shows the frame.
/// </summary>
internal sealed class RenderPipeline
{
    readonly GameHost host;
    readonly RenderRegistry registry;
    readonly ViewBuilder builder;
    readonly RenderView view = new();
    readonly List<Camera> cameras = new();
    readonly List<Component> hooks = new();
    readonly List<PostProcessing> effects = new();

    public RenderPipeline(GameHost host, RenderRegistry registry)
    {
        this.host = host;
        this.registry = registry;
        builder = new ViewBuilder(registry);
    }

    public void Render(Scene scene)
    {
        var backend = host.Renderer;
        var frame = backend.BeginFrame(host.Screen.renderWidth, host.Screen.renderHeight);

        cameras.Clear();
        foreach (var camera in registry.Cameras)
            if (!camera.IsDestroyed && camera.gameObject.scene == scene) cameras.Add(camera);
        // List.Sort is not stable, so cameras of equal depth need the creation order to keep their
        // layering from frame to frame.
        cameras.Sort(static (a, b) => a.depth != b.depth ? a.depth.CompareTo(b.depth) : RenderRegistry.ByCreation(a, b));
        foreach (var camera in cameras) DrawCamera(backend, camera, frame);

        // Effects may switch themselves off while they run, so walk a copy.
        effects.Clear();
        effects.AddRange(registry.PostEffects);
        foreach (var effect in effects)
            if (!effect.IsDestroyed && effect.isActiveAndEnabled && (effect.OverlayVisible || effect.BloomVisible)) backend.ApplyPostProcessing(frame, effect);

        backend.EndFrame(frame);
    }

    void DrawCamera(IRenderBackend backend, Camera camera, RenderTexture frame)
    {
        var area = AreaOf(camera, frame);
        if (area.IsEmpty) return;
        builder.Fill(view, camera, host.RenderSettings, host.Quality);
        RenderHooks.Collect(camera.gameObject, hooks);
        var depthOnly = view.ClearFlags == CameraClearFlags.Depth;
        // Ambient occlusion takes no area and works on a whole image, so a camera covering only
        // part of the frame needs an image of its own for it.
        if (hooks.Count == 0 && !depthOnly && (view.Occlusion is null || area == PixelRect.Of(frame)))
        {
            backend.DrawView(view, frame, area);
            if (view.Occlusion is { } frameOcclusion) backend.ApplyAmbientOcclusion(frame, view, frameOcclusion);
            return;
        }

        var image = backend.GetTemporary(area.width, area.height);
        // A depth-only camera keeps the colours already drawn beneath it, so they must be in the
        // temporary image before the view is drawn.
        if (depthOnly) backend.CopyArea(frame, area, image);
        backend.DrawView(view, image, PixelRect.Of(image));
        if (view.Occlusion is { } occlusion) backend.ApplyAmbientOcclusion(image, view, occlusion);
        // RunHook releases whichever image it does not return, which leaves exactly one to release
        // after the copy.
        foreach (var hook in hooks) image = RunHook(backend, hook, image);
        backend.Copy(image, frame, area);
        backend.ReleaseTemporary(image);
    }

    /// <summary>Runs one post-render hook; its output replaces the image only if it drew into it.</summary>
    RenderTexture RunHook(IRenderBackend backend, Component hook, RenderTexture source)
    {
        // An earlier hook may have disabled or destroyed this one since the hooks were collected.
        if (hook.IsDestroyed || !hook.isActiveAndEnabled) return source;
        var destination = backend.GetTemporary(source.width, source.height);
        destination.Written = false;
        try
        {
            hook.OnRenderImage(source, destination);
        }
        catch (Exception e)
        {
            // A failing hook does not stop the frame; if it drew before throwing, its output is
            // still used.
            host.ReportHookException(hook, HookName.OnRenderImage, e);
        }
        if (!destination.Written)
        {
            backend.ReleaseTemporary(destination);
            return source;
        }
        backend.ReleaseTemporary(source);
        return destination;
    }

    /// <summary>
    /// Rounds the edges rather than the size, so neighbouring cameras share a border: on a frame
    /// 1001 wide, 0..0.5 and 0.5..1 meet at 500 and get widths 500 and 501. A rectangle wholly
    /// outside the frame clamps to an empty area.
    /// </summary>
    static PixelRect AreaOf(Camera camera, RenderTexture frame)
    {
        var r = camera.rect;
        var x0 = Math.Clamp((int)MathF.Round(r.xMin * frame.width), 0, frame.width);
        var y0 = Math.Clamp((int)MathF.Round(r.yMin * frame.height), 0, frame.height);
        var x1 = Math.Clamp((int)MathF.Round(r.xMax * frame.width), 0, frame.width);
        var y1 = Math.Clamp((int)MathF.Round(r.yMax * frame.height), 0, frame.height);
        return new PixelRect(x0, y0, x1 - x0, y1 - y0);
    }
}
