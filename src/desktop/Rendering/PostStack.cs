using System.Numerics;
using Nightbreach.Core.Rendering;
using Raylib_cs;

namespace Nightbreach.Desktop.Rendering;

/// <summary>
/// The engine's screen effects: ambient occlusion on a camera's image, and bloom and the colour overlay on
/// the frame. A software GPU pays for every pixel of every full-size pass, so the effects are only worked
/// out at reduced size (occlusion at half, bloom at a quarter) and kept pending; the one pass that stretches
/// the image to the window applies them all. When something reads or draws on the image first, that same
/// pass writes them into the image instead.
/// </summary>
internal sealed class PostStack(ShaderLibrary shaders, TargetPool pool, DrawCallCounter drawCalls)
{
    // Bloom is blurred at a quarter of the image's size: wide enough to glow, cheap on a software GPU.
    const int BloomDownscale = 4;

    // The image with effects still to apply: occlusion marked (its factor worked out when first needed),
    // and the blurred bloom and the overlay once the frame's effects have run.
    GpuTarget? pending;
    bool occlusionMarked;
    GpuTarget? occlusion;
    GpuTarget? bloom;
    float bloomIntensity;
    Vector4 overlay;
    Vec2 clipPlanes;
    float projectionScale;
    float radius;
    float intensity;

    /// <summary>Marks <paramref name="image"/> for occlusion from its depth; it is applied before anything else reads or draws on the image.</summary>
    public void AmbientOcclusion(GpuTarget image, RenderView view, Core.Rendering.AmbientOcclusion effect)
    {
        ResolvePending();
        pending = image;
        occlusionMarked = true;
        clipPlanes = new Vec2(view.Near, view.Far);
        projectionScale = view.Projection.M22 * image.height * 0.5f;
        radius = MathF.Max(effect.radius, 0.01f);
        intensity = Math.Clamp(effect.intensity, 0f, 1f);
    }

    /// <summary>Applies the effects pending on <paramref name="image"/>, so it can be read or drawn on.</summary>
    public void Resolve(GpuTarget image)
    {
        if (pending == image) ResolvePending();
    }

    /// <summary>Works out bloom and keeps it, with the overlay, for the pass that finishes the frame.</summary>
    public void Apply(GpuTarget frame, PostProcessing effect)
    {
        if (pending != frame || bloom is not null || overlay.W > 0f) ResolvePending();
        if (!effect.BloomVisible && !effect.OverlayVisible) return;
        pending = frame;
        overlay = effect.OverlayVisible ? SkyDrawer.Vec4(effect.colorize) : Vector4.Zero;
        if (!effect.BloomVisible) return;
        bloom = Bloom(frame, Math.Clamp(effect.bloomThreshold, 0f, 1f));
        bloomIntensity = MathF.Max(effect.bloomIntensity, 0f);
    }

    /// <summary>
    /// Stretches <paramref name="image"/> over the window area <paramref name="area"/>, applying its pending
    /// effects and laying <paramref name="backdrop"/> over it on the way.
    /// </summary>
    public void Present(GpuTarget image, PixelRect area, int windowHeight, ScreenBackdrop? backdrop)
    {
        drawCalls.Add();
        var own = pending == image;
        if (!own && backdrop is null)
        {
            GlState.DrawReplacing(image.Color, GlState.Full(image), area, windowHeight);
            return;
        }
        var factor = own ? OcclusionFactor(image) : null;
        GlState.BeginReplacing();
        if (own) BeginFinish(factor, bloom, overlay, backdrop);
        else BeginFinish(null, null, Vector4.Zero, backdrop);
        GlState.Draw(image.Color, GlState.Full(image), area, windowHeight, Color.White);
        Raylib.EndShaderMode();
        GlState.EndReplacing();
        if (own) Clear();
    }

    /// <summary>Drops the pending effects of an image that is handed back or overwritten.</summary>
    public void Discard(GpuTarget image)
    {
        if (pending == image) Clear();
    }

    void ResolvePending()
    {
        var image = pending;
        if (image is null) return;
        if (bloom is null && overlay.W <= 0f)
        {
            MultiplyOcclusion(image);
            Clear();
            return;
        }
        var factor = OcclusionFactor(image);
        var output = pool.Get(image.width, image.height);
        drawCalls.Add();
        Raylib.BeginTextureMode(output.Handle);
        GlState.BeginReplacing();
        BeginFinish(factor, bloom, overlay, null);
        End(image.Color, image, output);
        image.SwapContents(output);
        pool.Release(output);
        Clear();
    }

    /// <summary>Occlusion alone darkens the image in place, which keeps its depth for whatever draws next.</summary>
    void MultiplyOcclusion(GpuTarget image)
    {
        if (OcclusionFactor(image) is not { } factor) return;
        drawCalls.Add();
        Raylib.BeginTextureMode(image.Handle);
        GlState.BeginMultiply();
        GlState.Draw(factor.Color, GlState.Full(factor), GlState.Full(image), image.height, Color.White);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    /// <summary>Binds the finishing program with what there is to apply; a white texture stands in for each missing one, with no weight where that matters.</summary>
    void BeginFinish(GpuTarget? factor, GpuTarget? bloomed, Vector4 colourOverlay, ScreenBackdrop? backdrop)
    {
        var finish = shaders.Finish;
        Raylib.BeginShaderMode(finish.Handle);
        finish.Set("bloomIntensity", bloomed is null ? 0f : bloomIntensity);
        finish.Set("overlay", colourOverlay);
        finish.Set("backdropTint", backdrop?.Tint ?? Vector4.Zero);
        Raylib.SetShaderValueTexture(finish.Handle, finish.Location("occlusionTexture"), factor?.Color ?? White);
        Raylib.SetShaderValueTexture(finish.Handle, finish.Location("bloomTexture"), bloomed?.Color ?? White);
        Raylib.SetShaderValueTexture(finish.Handle, finish.Location("backdropTexture"), backdrop?.Texture ?? White);
    }

    /// <summary>The occlusion factor of the pending image at half its size, worked out on first use; null when none is marked.</summary>
    GpuTarget? OcclusionFactor(GpuTarget image)
    {
        if (!occlusionMarked || occlusion is not null) return occlusion;
        occlusion = pool.Get(Math.Max(image.width / 2, 1), Math.Max(image.height / 2, 1));
        var shader = Begin(shaders.AmbientOcclusion, occlusion);
        shader.Set("clipPlanes", clipPlanes);
        shader.Set("projectionScale", projectionScale);
        shader.Set("radius", radius);
        shader.Set("intensity", intensity);
        Raylib.SetShaderValueTexture(shader.Handle, shader.Location("depthTexture"), image.DepthTexture);
        End(image.DepthTexture, image, occlusion);
        return occlusion;
    }

    /// <summary>The bright parts of the frame (occlusion applied), blurred at a quarter of its size; released when the frame is finished.</summary>
    GpuTarget Bloom(GpuTarget frame, float threshold)
    {
        var factor = OcclusionFactor(frame);
        var w = Math.Max(frame.width / BloomDownscale, 1);
        var h = Math.Max(frame.height / BloomDownscale, 1);
        var a = pool.Get(w, h);
        var b = pool.Get(w, h);
        var bright = Begin(shaders.BrightPass, a);
        bright.Set("threshold", threshold);
        Raylib.SetShaderValueTexture(bright.Handle, bright.Location("occlusionTexture"), factor?.Color ?? White);
        End(frame.Color, frame, a);
        Begin(shaders.Blur, b).Set("direction", new Vec2(1f / w, 0f));
        End(a.Color, a, b);
        Begin(shaders.Blur, a).Set("direction", new Vec2(0f, 1f / h));
        End(b.Color, b, a);
        pool.Release(b);
        return a;
    }

    void Clear()
    {
        if (occlusion is not null) pool.Release(occlusion);
        if (bloom is not null) pool.Release(bloom);
        pending = occlusion = bloom = null;
        occlusionMarked = false;
        overlay = Vector4.Zero;
    }

    // raylib's own one-pixel white texture.
    static Texture2D White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>
    /// Starts a screen pass into <paramref name="destination"/>; set the pass's uniforms and samplers on the
    /// returned shader, then <see cref="End"/>. Samplers are bound for the next batch only, so they are set
    /// after the mode switch has flushed the last one.
    /// </summary>
    GpuShader Begin(GpuShader shader, GpuTarget destination)
    {
        drawCalls.Add();
        Raylib.BeginTextureMode(destination.Handle);
        GlState.BeginReplacing();
        Raylib.BeginShaderMode(shader.Handle);
        return shader;
    }

    static void End(Texture2D source, GpuTarget sourceSize, GpuTarget destination)
    {
        GlState.Draw(source, GlState.Full(sourceSize), GlState.Full(destination), destination.height, Color.White);
        Raylib.EndShaderMode();
        GlState.EndReplacing();
        Raylib.EndTextureMode();
    }
}
