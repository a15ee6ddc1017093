using System.Numerics;
using Nightbreach.Core.Maths;
using Nightbreach.Core.Rendering;

namespace Nightbreach.Desktop.Rendering;

/// <summary>
/// Picks and feeds the lit program of each draw of a view. The view's sun, shadows and fog go to every
/// program the view uses, once, when it is first used; each draw gets only the lights that reach it, and
/// reads the moving casters' shadow map only where one of them can shade it.
/// </summary>
internal sealed class LitUniforms(ShaderLibrary shaders)
{
    readonly LightUniforms lights = new();
    readonly List<GpuShader> prepared = new();
    RenderView? view;
    bool shadows;
    bool movingShadows;
    Matrix4x4 shadowBox;
    // Where in the shadow map each moving caster lies (min u, min v, max u, max v): soldiers spread over the
    // level, and one box round them all would have nearly every draw pay for the moving map's lookup.
    readonly List<Vector4> movingAreas = new();

    /// <summary>Starts a view's draws, which read shadow maps drawn for <paramref name="shadowBox"/>.</summary>
    public void Begin(RenderView view, bool shadows, bool movingShadows, Matrix4x4 shadowBox)
    {
        this.view = view;
        this.shadowBox = shadowBox;
        this.shadows = shadows;
        this.movingShadows = shadows && movingShadows;
        movingAreas.Clear();
        if (this.movingShadows) FindMovingShadowAreas(view);
        prepared.Clear();
    }

    /// <summary>The program for a draw of geometry lying within <paramref name="area"/>, with its uniforms set.</summary>
    public GpuShader ForDraw(Bounds area, bool instanced)
    {
        var current = view ?? throw new InvalidOperationException("Begin a view before its draws.");
        var count = lights.Gather(current.Lights, area);
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        if (shadows) Extend(area, shadowBox, ref lo, ref hi);
        // Past the shadow box every lookup finds the sun unblocked, which the program without shadows says
        // for nothing: the far reaches of the big maps are drawn that way.
        var inBox = shadows && InShadowBox(lo, hi);
        var variant = new LitVariant(count, inBox, inBox && movingShadows && UnderMovingCasters(lo, hi));
        var shader = instanced ? shaders.LitInstanced(variant) : shaders.Lit(variant);
        Prepare(shader, current);
        lights.Write(shader, count);
        return shader;
    }

    // With a margin of a few texels for the lookup's push along the surface's normal and its filter.
    bool InShadowBox(Vector3 lo, Vector3 hi)
    {
        var margin = 4f / Math.Max(view!.ShadowResolution, 1);
        return hi.X > -margin && lo.X < 1f + margin && hi.Y > -margin && lo.Y < 1f + margin && lo.Z < 1f + margin;
    }

    /// <summary>A program this view's kind of draw has not used yet, with the view's uniforms, to draw ahead; or null (see <see cref="ShaderLibrary.TakeUnusedLit"/>).</summary>
    public GpuShader? Unused(bool instanced)
    {
        var current = view ?? throw new InvalidOperationException("Begin a view before its draws.");
        // No draw takes more lights than its view has.
        var shader = shaders.TakeUnusedLit(shadows, instanced, current.Lights.Count);
        if (shader is not null) Prepare(shader, current);
        return shader;
    }

    void Prepare(GpuShader shader, RenderView current)
    {
        if (prepared.Contains(shader)) return;
        ApplyView(shader, current);
        prepared.Add(shader);
    }

    /// <summary>Where in the shadow map each moving caster lies, with a margin for the filter.</summary>
    void FindMovingShadowAreas(RenderView view)
    {
        var margin = new Vec2(4f / SunShadows.MovingResolution(view));
        for (var i = 0; i < view.ShadowCasters.Count; i++)
        {
            var lo = new Vector3(float.MaxValue);
            var hi = new Vector3(float.MinValue);
            Extend(view.ShadowCasters[i].bounds, shadowBox, ref lo, ref hi);
            movingAreas.Add(new Vector4(lo.X - margin.X, lo.Y - margin.Y, hi.X + margin.X, hi.Y + margin.Y));
        }
    }

    bool UnderMovingCasters(Vector3 lo, Vector3 hi)
    {
        for (var i = 0; i < movingAreas.Count; i++)
        {
            var caster = movingAreas[i];
            if (lo.X < caster.Z && hi.X > caster.X && lo.Y < caster.W && hi.Y > caster.Y) return true;
        }
        return false;
    }

    /// <summary>Widens <paramref name="lo"/> and <paramref name="hi"/> to hold the box <paramref name="b"/> in shadow-map coordinates (0 to 1 across the map and along its depth).</summary>
    static void Extend(Bounds b, Matrix4x4 matrix, ref Vector3 lo, ref Vector3 hi)
    {
        for (var corner = 0; corner < 8; corner++)
        {
            var p = b.center + b.extents * new Vec3((corner & 1) == 0 ? -1f : 1f, (corner & 2) == 0 ? -1f : 1f, (corner & 4) == 0 ? -1f : 1f);
            var clip = Vector4.Transform(new Vector4(p, 1f), matrix);
            var map = new Vector3(clip.X, clip.Y, clip.Z) / clip.W * 0.5f + new Vector3(0.5f);
            lo = Vector3.Min(lo, map);
            hi = Vector3.Max(hi, map);
        }
    }

    void ApplyView(GpuShader lit, RenderView view)
    {
        lit.Set("viewPos", view.Position);
        lit.Set("ambient", Rgb(view.Ambient, 1f));
        lit.Set("sunDirection", view.SunDirection);
        lit.Set("sunColor", view.Sun is { } sun ? Rgb(sun.color, sun.intensity) : Vec3.Zero);
        lit.Set("shadowMatrix", shadowBox);
        lit.Set("shadowTexel", ShadowTexel(shadowBox, view.ShadowResolution));
        lit.Set("fog", view.Fog ? new Vector4(Rgb(view.FogColor, 1f), MathF.Max(view.FogDensity, 0f)) : Vector4.Zero);
        lit.Set("grade", new Vector4(Rgb(view.Grade.Tint, 1f), view.Grade.Saturation));
        lit.Set("gradeContrast", view.Grade.Contrast);
        DetailTextureArray.Attach(lit);
        lit.Set("alpha", 1f);
    }

    /// <summary>One texel of the level's shadow map, in map units and in metres (the box's width over its resolution).</summary>
    static Vec2 ShadowTexel(Matrix4x4 m, int resolution)
    {
        // The orthographic box maps its width to 2 clip units: the X column's length is 2 over the width.
        var metresPerClipUnit = 1f / new Vec3(m.M11, m.M21, m.M31).Length();
        var texel = 1f / Math.Max(resolution, 1);
        return new Vec2(texel, 2f * metresPerClipUnit * texel);
    }

    public static Vec3 Rgb(Rgba c, float intensity) => new Vec3(c.r, c.g, c.b) * intensity;
}
