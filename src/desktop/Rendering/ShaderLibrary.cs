using Nightbreach.Core.Logging;
using Nightbreach.Desktop.Rendering.Glsl;
using Raylib_cs;

namespace Nightbreach.Desktop.Rendering;

/// <summary>
/// The GPU programs: the engine's own, compiled at start-up, and the game's own full-screen passes,
/// compiled the first time a material uses them. A pass that does not compile is reported once, with the
/// compiler's message, and is then skipped every time it is used.
/// </summary>
internal sealed unsafe class ShaderLibrary : IDisposable
{
    readonly GameLog log;
    readonly Dictionary<Core.Rendering.Shader, GpuShader?> passes = new();
    readonly List<GpuShader> all = new();
    readonly GpuShader?[] merged = new GpuShader?[LitVariant.Count];
    readonly GpuShader?[] instanced = new GpuShader?[LitVariant.Count];

    public ShaderLibrary(GameLog log)
    {
        this.log = log;
        Depth = Builtin("shadow depth", LitShaderSource.DepthVertex, LitShaderSource.DepthFragment);
        Sky = Builtin("sky", null, SkyShaderSource.Fragment);
        AmbientOcclusion = Builtin("ambient occlusion", null, PostShaderSources.AmbientOcclusion);
        Finish = Builtin("finish", null, PostShaderSources.Finish);
        BrightPass = Builtin("bloom bright pass", null, PostShaderSources.BrightPass);
        Blur = Builtin("bloom blur", null, PostShaderSources.Blur);
    }

    /// <summary>The lit surface of <paramref name="variant"/> for merged world-space meshes, compiled on first use.</summary>
    public GpuShader Lit(LitVariant variant) =>
        merged[variant.Index] ??= LitProgram(LitShaderSource.WorldVertex, variant, instanced: false);

    /// <summary>The lit surface of <paramref name="variant"/> for single instanced draws (see-through surfaces), compiled on first use.</summary>
    public GpuShader LitInstanced(LitVariant variant) =>
        instanced[variant.Index] ??= LitProgram(LitShaderSource.InstancedVertex, variant, instanced: true);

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
    }
}
