using Nightbreach.Core.Maths;
using Nightbreach.Core.Rendering;

namespace Nightbreach.Desktop.Rendering;

/// <summary>
/// What the lit shaders need of a material: its albedo, and its emission as an 8-bit colour code with a
/// scale (so emission may pass 1), and the layer of its detail texture. An unlit material is drawn as
/// pure emission over a black albedo.
/// </summary>
internal readonly record struct SurfaceColors(Rgba Albedo, float EmissionCode, float EmissionScale, byte Detail)
{
    public static SurfaceColors Of(Material material)
    {
        Rgba albedo, emission;
        var detail = (byte)material.detail;
        if (material.shader == Shaders.Unlit)
        {
            albedo = Rgba.Black;
            emission = material.color;
        }
        else
        {
            albedo = material.color;
            emission = material.HasProperty(Shaders.EmissionProperty) ? material.emissionColor : Rgba.Black;
        }
        if (emission.r <= 0f && emission.g <= 0f && emission.b <= 0f) return new SurfaceColors(albedo, 0f, 0f, detail);
        var scale = MathF.Max(1f, MathF.Max(emission.r, MathF.Max(emission.g, emission.b)));
        return new SurfaceColors(albedo, Code(emission.r / scale, emission.g / scale, emission.b / scale), scale, detail);
    }

    /// <summary>Three channels as one integer 0..2^24-1, which a float holds exactly.</summary>
    public static float Code(float r, float g, float b)
    {
        static int Byte(float c) => (int)MathF.Round(Math.Clamp(c, 0f, 1f) * 255f);
        return Byte(r) * 65536 + Byte(g) * 256 + Byte(b);
    }
}
