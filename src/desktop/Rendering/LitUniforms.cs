using System.Numerics;
using Nightbreach.Core.Maths;
using Nightbreach.Core.Rendering;

namespace Nightbreach.Desktop.Rendering;

/// <summary>Hands one view's lights, shadows and fog to the lit shaders.</summary>
/// <param name="merged">The shader of the merged level and moving geometry.</param>
/// <param name="single">The shader of single see-through renderers.</param>
internal sealed class LitUniforms(GpuShader merged, GpuShader single)
{
    readonly LightUniforms lights = new();
    RenderView? current;

    public void Apply(RenderView view, bool shadows, bool movingShadows)
    {
        current = view;
        var area = movingShadows ? MovingShadowArea(view) : Vector4.Zero;
        Apply(merged, view, shadows, movingShadows, area);
        Apply(single, view, shadows, movingShadows, area);
    }

    /// <summary>Gives the merged shader's next draws only the view's lights that reach <paramref name="area"/>, or all of them when null.</summary>
    public void UseLightsReaching(Bounds? area) => lights.Write(merged, current!.Lights, area);

    /// <summary>Where in the shadow map the moving casters lie (min u, min v, max u, max v), so the rest of the map is not sampled.</summary>
    static Vector4 MovingShadowArea(RenderView view)
    {
        var lo = new Vec2(float.MaxValue);
        var hi = new Vec2(float.MinValue);
        var matrix = view.ShadowViewProjection;
        for (var i = 0; i < view.ShadowCasters.Count; i++)
        {
            var b = view.ShadowCasters[i].bounds;
            for (var corner = 0; corner < 8; corner++)
            {
                var p = b.center + b.extents * new Vec3((corner & 1) == 0 ? -1f : 1f, (corner & 2) == 0 ? -1f : 1f, (corner & 4) == 0 ? -1f : 1f);
                var clip = Vector4.Transform(new Vector4(p, 1f), matrix);
                var uv = new Vec2(clip.X, clip.Y) / clip.W * 0.5f + new Vec2(0.5f);
                lo = Vec2.Min(lo, uv);
                hi = Vec2.Max(hi, uv);
            }
        }
        var margin = new Vec2(4f / SunShadows.MovingResolution);
        return new Vector4(lo - margin, (hi + margin).X, (hi + margin).Y);
    }

    /// <summary>One texel of the level's shadow map, in map units and in metres (the box's width over its resolution).</summary>
    static Vec2 ShadowTexel(RenderView view)
    {
        var m = view.ShadowViewProjection;
        // The orthographic box maps its width to 2 clip units: the X column's length is 2 over the width.
        var metresPerClipUnit = 1f / new Vec3(m.M11, m.M21, m.M31).Length();
        var texel = 1f / Math.Max(view.ShadowResolution, 1);
        return new Vec2(texel, 2f * metresPerClipUnit * texel);
    }

    public void SetAlpha(float alpha)
    {
        merged.Set("alpha", alpha);
        single.Set("alpha", alpha);
    }

    void Apply(GpuShader lit, RenderView view, bool shadows, bool movingShadows, Vector4 movingArea)
    {
        lit.Set("viewPos", view.Position);
        lit.Set("ambient", Rgb(view.Ambient, 1f));
        lit.Set("sunDirection", view.SunDirection);
        lit.Set("sunColor", view.Sun is { } sun ? Rgb(sun.color, sun.intensity) : Vec3.Zero);
        lights.Write(lit, view.Lights, null);
        lit.Set("shadowsOn", shadows ? 1 : 0);
        lit.Set("movingShadowsOn", shadows && movingShadows ? 1 : 0);
        lit.Set("shadowMatrix", view.ShadowViewProjection);
        lit.Set("shadowTexel", ShadowTexel(view));
        lit.Set("movingShadowArea", movingArea);
        lit.Set("fog", view.Fog ? new Vector4(Rgb(view.FogColor, 1f), MathF.Max(view.FogDensity, 0f)) : Vector4.Zero);
        lit.Set("grade", new Vector4(Rgb(view.Grade.Tint, 1f), view.Grade.Saturation));
        lit.Set("gradeContrast", view.Grade.Contrast);
        lit.Set("alpha", 1f);
    }

    public static Vec3 Rgb(Rgba c, float intensity) => new Vec3(c.r, c.g, c.b) * intensity;
}
