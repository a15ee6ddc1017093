using Nightbreach.Core.Rendering;
using Raylib_cs;

namespace Nightbreach.Desktop.Rendering;

/// <summary>
/// The engine's screen effects: ambient occlusion on a camera's image, and bloom and the colour overlay on
/// the frame. Occlusion is drawn as a factor at half the image's size (a quarter of the pixels to work out
/// on a software GPU) and applied lazily: inside the final stretch to the window when nothing else touches
/// the frame first, multiplied into the image otherwise.
/// </summary>
internal sealed class PostStack(ShaderLibrary shaders, TargetPool pool, DrawCallCounter drawCalls)
{
    // Bloom is blurred at a quarter of the image's size: wide enough to glow, cheap on a software GPU.
    const int BloomDownscale = 4;

    // The image whose occlusion is still to be applied, and what it takes to work it out.
    GpuTarget? occludedImage;
    Vec2 clipPlanes;
    float projectionScale;
    float radius;
    float intensity;

    /// <summary>Marks <paramref name="image"/> for occlusion from its depth; it is applied before anything else reads or draws on the image.</summary>
    public void AmbientOcclusion(GpuTarget image, RenderView view, Core.Rendering.AmbientOcclusion effect)
    {
        Resolve(image);
        occludedImage = image;
        clipPlanes = new Vec2(view.Near, view.Far);
        projectionScale = view.Projection.M22 * image.height * 0.5f;
        radius = MathF.Max(effect.radius, 0.01f);
        intensity = Math.Clamp(effect.intensity, 0f, 1f);
    }

    /// <summary>Applies pending occlusion to <paramref name="image"/>, so it can be read or drawn on.</summary>
    public void Resolve(GpuTarget image)
    {
        if (occludedImage != image) return;
        occludedImage = null;
        var factor = OcclusionFactor(image);
        drawCalls.Add();
        Raylib.BeginTextureMode(image.Handle);
        GlState.BeginMultiply();
        GlState.Draw(factor.Color, GlState.Full(factor), GlState.Full(image), image.height, Color.White);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        pool.Release(factor);
    }

    /// <summary>Stretches <paramref name="image"/> over the window area <paramref name="area"/>, working out and applying pending occlusion on the way.</summary>
    public void Present(GpuTarget image, PixelRect area, int windowHeight)
    {
        drawCalls.Add();
        if (occludedImage != image)
        {
            GlState.DrawReplacing(image.Color, GlState.Full(image), area, windowHeight);
            return;
        }
        occludedImage = null;
        var factor = OcclusionFactor(image);
        GlState.BeginReplacing();
        Raylib.BeginShaderMode(shaders.OccludedPresent.Handle);
        Raylib.SetShaderValueTexture(shaders.OccludedPresent.Handle, shaders.OccludedPresent.Location("occlusionTexture"), factor.Color);
        GlState.Draw(image.Color, GlState.Full(image), area, windowHeight, Color.White);
        Raylib.EndShaderMode();
        GlState.EndReplacing();
        pool.Release(factor);
    }

    /// <summary>Draws the occlusion factor of <paramref name="image"/> into a pooled target of half its size; release it after use.</summary>
    GpuTarget OcclusionFactor(GpuTarget image)
    {
        var factor = pool.Get(Math.Max(image.width / 2, 1), Math.Max(image.height / 2, 1));
        var shader = Begin(shaders.AmbientOcclusion, factor);
        shader.Set("clipPlanes", clipPlanes);
        shader.Set("texel", new Vec2(1f / image.width, 1f / image.height));
        shader.Set("projectionScale", projectionScale);
        shader.Set("radius", radius);
        shader.Set("intensity", intensity);
        Raylib.SetShaderValueTexture(shader.Handle, shader.Location("depthTexture"), image.DepthTexture);
        End(image.DepthTexture, image, factor);
        return factor;
    }

    /// <summary>Drops pending occlusion of an image that is handed back or overwritten.</summary>
    public void Discard(GpuTarget image)
    {
        if (occludedImage == image) occludedImage = null;
    }

    public void Apply(GpuTarget frame, PostProcessing effect)
    {
        Resolve(frame);
        if (effect.BloomVisible) BloomAndOverlay(frame, effect);
        else if (effect.OverlayVisible) Overlay(frame, effect.colorize);
    }

    void BloomAndOverlay(GpuTarget frame, PostProcessing effect)
    {
        var w = Math.Max(frame.width / BloomDownscale, 1);
        var h = Math.Max(frame.height / BloomDownscale, 1);
        var a = pool.Get(w, h);
        var b = pool.Get(w, h);
        Begin(shaders.BrightPass, a).Set("threshold", Math.Clamp(effect.bloomThreshold, 0f, 1f));
        End(frame.Color, frame, a);
        Begin(shaders.Blur, b).Set("direction", new Vec2(1f / w, 0f));
        End(a.Color, a, b);
        Begin(shaders.Blur, a).Set("direction", new Vec2(0f, 1f / h));
        End(b.Color, b, a);

        var output = pool.Get(frame.width, frame.height);
        var composite = Begin(shaders.Composite, output);
        composite.Set("bloomIntensity", MathF.Max(effect.bloomIntensity, 0f));
        composite.Set("overlay", effect.OverlayVisible ? SkyDrawer.Vec4(effect.colorize) : System.Numerics.Vector4.Zero);
        Raylib.SetShaderValueTexture(composite.Handle, composite.Location("bloomTexture"), a.Color);
        End(frame.Color, frame, output);
        frame.SwapContents(output);
        pool.Release(output);
        pool.Release(a);
        pool.Release(b);
    }

    void Overlay(GpuTarget frame, Color32 colour)
    {
        drawCalls.Add();
        Raylib.BeginTextureMode(frame.Handle);
        GlState.BeginBlendKeepingAlpha();
        Raylib.DrawRectangle(0, 0, frame.width, frame.height, new Color(colour.r, colour.g, colour.b, colour.a));
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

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
