using System.Text;
using Raylib_cs;

namespace Nightbreach.Desktop.Rendering;

/// <summary>A compiled GPU program and its uniform locations, looked up once per name.</summary>
internal sealed unsafe class GpuShader
{
    readonly Dictionary<string, int> locations = new();

    GpuShader(Raylib_cs.Shader handle) => Handle = handle;

    public Raylib_cs.Shader Handle { get; }

    /// <summary>The location of uniform <paramref name="name"/>, or -1 when the program has none (or the compiler dropped it).</summary>
    public int Location(string name)
    {
        if (!locations.TryGetValue(name, out var location))
        {
            location = Raylib.GetShaderLocation(Handle, name);
            locations[name] = location;
        }
        return location;
    }

    public void Set(string name, float value)
    {
        var loc = Location(name);
        if (loc >= 0) Raylib.SetShaderValue(Handle, loc, value, ShaderUniformDataType.Float);
    }

    public void Set(string name, int value)
    {
        var loc = Location(name);
        if (loc >= 0) Raylib.SetShaderValue(Handle, loc, value, ShaderUniformDataType.Int);
    }

    public void Set(string name, Vec2 value)
    {
        var loc = Location(name);
        if (loc >= 0) Raylib.SetShaderValue(Handle, loc, value, ShaderUniformDataType.Vec2);
    }

    public void Set(string name, Vec3 value)
    {
        var loc = Location(name);
        if (loc >= 0) Raylib.SetShaderValue(Handle, loc, value, ShaderUniformDataType.Vec3);
    }

    public void Set(string name, System.Numerics.Vector4 value)
    {
        var loc = Location(name);
        if (loc >= 0) Raylib.SetShaderValue(Handle, loc, value, ShaderUniformDataType.Vec4);
    }

    /// <summary>Sets a matrix given in the engine's convention.</summary>
    public void Set(string name, System.Numerics.Matrix4x4 value)
    {
        var loc = Location(name);
        if (loc >= 0) Raylib.SetShaderValueMatrix(Handle, loc, RaylibMatrix.From(value));
    }

    public void Set(string name, System.Numerics.Vector4[] values, int count)
    {
        var loc = Location(name);
        if (loc >= 0 && count > 0) Raylib.SetShaderValueV(Handle, loc, values, ShaderUniformDataType.Vec4, count);
    }

    /// <summary>
    /// Compiles a program; a null vertex source takes raylib's default one (full-screen and 2D passes).
    /// Returns null when it does not compile, with the compiler's messages in <paramref name="errors"/>.
    /// </summary>
    public static GpuShader? Compile(string? vertexSource, string fragmentSource, out string errors)
    {
        Raylib_cs.Shader handle = default;
        errors = RaylibTraceLog.Capture(() => handle = Load(vertexSource, fragmentSource));
        if (handle.Id == 0 || handle.Id == Rlgl.GetShaderIdDefault())
        {
            if (errors.Length == 0) errors = "the GPU rejected the program";
            return null;
        }
        return new GpuShader(handle);
    }

    static Raylib_cs.Shader Load(string? vertexSource, string fragmentSource)
    {
        var vs = vertexSource is null ? null : Encoding.UTF8.GetBytes(vertexSource + "\0");
        var fs = Encoding.UTF8.GetBytes(fragmentSource + "\0");
        fixed (byte* v = vs)
        fixed (byte* f = fs)
            return Raylib.LoadShaderFromMemory((sbyte*)v, (sbyte*)f);
    }

    public void Unload() => Raylib.UnloadShader(Handle);
}
