using Nightbreach.Core.Logging;
using Nightbreach.Desktop.Rendering.Glsl;
using Raylib_cs;

namespace Nightbreach.Desktop.Rendering;

/// <summary>
/// The GPU programs: the engine's own, compiled at start-up, and the game's own full-screen passes,
/// compiled the first time a material uses them. A pass that does not compile is reported once, with the
/// compiler's message, and is then skipped every time it is used.
/// The software GPU translates a lit program into machine code at its first draw, not when it is
/// compiled, and that costs a whole frame; so frames that met no new program draw one unused program
/// ahead, nothing on screen (see <see cref="TakeUnusedLit"/>), until every one of them has been drawn.
/// </summary>
internal sealed unsafe class ShaderLibrary : IDisposable
{
    readonly GameLog log;
    readonly RenderEvents events;
    readonly Dictionary<Core.Rendering.Shader, GpuShader?> passes = new();
    readonly List<GpuShader> all = new();
    readonly GpuShader?[] merged = new GpuShader?[LitVariant.Count];
    readonly GpuShader?[] instanced = new GpuShader?[LitVariant.Count];
    readonly bool[] mergedDrawn = new bool[LitVariant.Count];
    readonly bool[] instancedDrawn = new bool[LitVariant.Count];
    bool drawAheadDue;

    public ShaderLibrary(GameLog log, RenderEvents events)
    {
        this.log = log;
        this.events = events;
        Depth = Builtin("shadow depth", LitShaderSource.DepthVertex, LitShaderSource.DepthFragment);
        Sky = Builtin("sky", null, SkyShaderSource.Fragment);
        AmbientOcclusion = Builtin("ambient occlusion", null, PostShaderSources.AmbientOcclusion);
        Finish = Builtin("finish", null, PostShaderSources.Finish);
        BrightPass = Builtin("bloom bright pass", null, PostShaderSources.BrightPass);
        Blur = Builtin("bloom blur", null, PostShaderSources.Blur);
    }

    /// <summary>The lit surface of <paramref name="variant"/> for merged world-space meshes, compiled on first use.</summary>
    public GpuShader Lit(LitVariant variant) => ForDraw(variant, instanced: false);

    /// <summary>The lit surface of <paramref name="variant"/> for single instanced draws (see-through surfaces), compiled on first use.</summary>
    public GpuShader LitInstanced(LitVariant variant) => ForDraw(variant, instanced: true);

    /// <summary>
    /// A lit program not drawn with yet, for views with or without <paramref name="shadows"/> and up to
    /// <paramref name="maxLights"/> lights, to be drawn once now in the state its real draws use; null when
    /// all those are drawn or this frame already met a new one.
    /// </summary>
    public GpuShader? TakeUnusedLit(bool shadows, bool instanced, int maxLights)
    {
        if (!drawAheadDue) return null;
        var drawn = instanced ? instancedDrawn : mergedDrawn;
        // A shadowed view draws what lies past its shadow box without shadows, so it readies those too.
        for (var lights = 0; lights <= Math.Min(maxLights, LitVariant.MaxLights); lights++)
            for (var maps = 0; maps < (shadows ? 3 : 1); maps++)
            {
                var variant = new LitVariant(lights, maps > 0, maps == 2);
                if (!drawn[variant.Index]) return ForDraw(variant, instanced);
            }
        return null;
    }

    /// <summary>Allows the next frame to draw an unused program ahead.</summary>
    public void EndFrame() => drawAheadDue = true;

    GpuShader ForDraw(LitVariant variant, bool instanced)
    {
        var drawn = instanced ? instancedDrawn : mergedDrawn;
        if (!drawn[variant.Index])
        {
            // This frame already pays for one program's first draw.
            drawn[variant.Index] = true;
            drawAheadDue = false;
            events.FirstDrawn();
        }
        return instanced
            ? this.instanced[variant.Index] ??= LitProgram(LitShaderSource.InstancedVertex, variant, instanced: true)
            : merged[variant.Index] ??= LitProgram(LitShaderSource.WorldVertex, variant, instanced: false);
    }

    /// <summary>Depth only, for merged world-space meshes.</summary>
    public GpuShader Depth { get; }

    public GpuShader Sky { get; }

    public GpuShader AmbientOcclusion { get; }

    /// <summary>The image with its occlusion, bloom and colour overlay applied, in one pass.</summary>
    public GpuShader Finish { get; }

    public GpuShader BrightPass { get; }

    public GpuShader Blur { get; }

    /// <summary>The program of a game shader's full-screen pass, or null when it has none or it failed to compile (already logged).</summary>
    public GpuShader? PassFor(Core.Rendering.Shader shader)
    {
        if (passes.TryGetValue(shader, out var known)) return known;
        GpuShader? compiled = null;
        if (shader.FragmentSource is null)
        {
            log.LogError($"Shader '{shader.name}' has no full-screen pass; the effect using it draws nothing.");
        }
        else
        {
            compiled = GpuShader.Compile(null, shader.FragmentSource, out var errors);
            var oneLine = string.Join("; ", errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
            if (compiled is null) log.LogError($"Shader '{shader.name}' failed to compile; the effect using it draws nothing. {oneLine}");
            else all.Add(compiled);
        }
        passes[shader] = compiled;
        return compiled;
    }

    GpuShader LitProgram(string vertex, LitVariant variant, bool instanced)
    {
        var shader = Builtin("lit surface", vertex, LitShaderSource.Fragment(variant));
        if (instanced) shader.Handle.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader.Handle, "instanceTransform");
        // The shadow maps ride in material slots 1 and 2, which raylib binds for every mesh it draws.
        shader.Handle.Locs[(int)ShaderLocationIndex.MapSpecular] = shader.Location("shadowMap");
        shader.Handle.Locs[(int)ShaderLocationIndex.MapNormal] = shader.Location("movingShadowMap");
        return shader;
    }

    GpuShader Builtin(string what, string? vertex, string fragment)
    {
        var shader = GpuShader.Compile(vertex, fragment, out var errors)
                     ?? throw new InvalidOperationException($"The {what} shader failed to compile on this GPU: {errors}");
        all.Add(shader);
        return shader;
    }

    public void Dispose()
    {
        foreach (var shader in all) shader.Unload();
        all.Clear();
        passes.Clear();
        Array.Clear(merged);
        Array.Clear(instanced);
        Array.Clear(mergedDrawn);
        Array.Clear(instancedDrawn);
    }
}
