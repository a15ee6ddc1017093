using Nightbreach.Core.Rendering;
using Raylib_cs;

namespace Nightbreach.Desktop.Rendering;

/// <summary>The engine's screen effects: ambient occlusion on a camera's image, and bloom and the colour overlay on the frame.</summary>
internal sealed class PostStack(ShaderLibrary shaders, TargetPool pool)
{
    // Bloom is blurred at a quarter of the image's size: wide enough to glow, cheap on a software GPU.
    const int BloomDownscale = 4;

    public void AmbientOcclusion(GpuTarget image, RenderView view, Core.Rendering.AmbientOcclusion effect)
    {
        var shader = shaders.AmbientOcclusion;
        var output = pool.Get(image.width, image.height);
        Raylib.BeginTextureMode(output.Handle);
        Raylib.BeginShaderMode(shader.Handle);
        shader.Set("clipPlanes", new Vec2(view.Near, view.Far));
        shader.Set("texel", new Vec2(1f / image.width, 1f / image.height));
        shader.Set("projectionScale", view.Projection.M22 * image.height * 0.5f);
        shader.Set("radius", MathF.Max(effect.radius, 0.01f));
        shader.Set("intensity", Math.Clamp(effect.intensity, 0f, 1f));
        Raylib.SetShaderValueTexture(shader.Handle, shader.Location("depthTexture"), image.DepthTexture);
        GlState.DrawReplacing(image.Color, GlState.Full(image), GlState.Full(output), output.height);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
        image.SwapContents(output);
        pool.Release(output);
    }

    public void Apply(GpuTarget frame, PostProcessing effect)
    {
        if (effect.bloom) BloomAndOverlay(frame, effect);
        else if (effect.OverlayVisible) Overlay(frame, effect.colorize);
    }

    void BloomAndOverlay(GpuTarget frame, PostProcessing effect)
    {
        var w = Math.Max(frame.width / BloomDownscale, 1);
        var h = Math.Max(frame.height / BloomDownscale, 1);
        var a = pool.Get(w, h);
        var b = pool.Get(w, h);
        Pass(shaders.BrightPass, frame, a, s => s.Set("threshold", Math.Clamp(effect.bloomThreshold, 0f, 1f)));
        Pass(shaders.Blur, a, b, s => s.Set("direction", new Vec2(1f / w, 0f)));
        Pass(shaders.Blur, b, a, s => s.Set("direction", new Vec2(0f, 1f / h)));

        var output = pool.Get(frame.width, frame.height);
        var overlay = effect.OverlayVisible ? SkyDrawer.Vec4(effect.colorize) : System.Numerics.Vector4.Zero;
        Pass(shaders.Composite, frame, output, s =>
        {
            s.Set("bloomIntensity", MathF.Max(effect.bloomIntensity, 0f));
            s.Set("overlay", overlay);
            Raylib.SetShaderValueTexture(s.Handle, s.Location("bloomTexture"), a.Color);
        });
        frame.SwapContents(output);
        pool.Release(output);
        pool.Release(a);
        pool.Release(b);
    }

    static void Overlay(GpuTarget frame, Color32 colour)
    {
        Raylib.BeginTextureMode(frame.Handle);
        GlState.BeginBlendKeepingAlpha();
        Raylib.DrawRectangle(0, 0, frame.width, frame.height, new Color(colour.r, colour.g, colour.b, colour.a));
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    static void Pass(GpuShader shader, GpuTarget source, GpuTarget destination, Action<GpuShader> uniforms)
    {
        Raylib.BeginTextureMode(destination.Handle);
        Raylib.BeginShaderMode(shader.Handle);
        uniforms(shader);
        GlState.DrawReplacing(source.Color, GlState.Full(source), GlState.Full(destination), destination.height);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
    }
}
