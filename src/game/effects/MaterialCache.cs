namespace Nightbreach.Game.Effects;

/// <summary>
/// The materials of the mission's generated geometry, one per look, shared by every renderer that
/// has that look. Nothing in the game changes a shared material, so a restart reuses them.
/// </summary>
public sealed class MaterialCache
{
    readonly Dictionary<(string Shader, Rgba Color, Rgba Emission, SurfaceDetail Detail), Material> materials = new();

    /// <summary>A lit surface of <paramref name="color"/> (see-through when its alpha is below 1), with <paramref name="detail"/> over it.</summary>
    public Material Lit(Rgba color, SurfaceDetail detail = SurfaceDetail.None) => Get(Shaders.Standard, color, Rgba.Black, detail);

    /// <summary>A lit surface that also glows with <paramref name="emission"/>.</summary>
    public Material Glowing(Rgba color, Rgba emission) => Get(Shaders.Standard, color, emission, SurfaceDetail.None);

    /// <summary>A flat colour that ignores the lights: flashes, sparks, dots.</summary>
    public Material Unlit(Rgba color) => Get(Shaders.Unlit, color, Rgba.Black, SurfaceDetail.None);

    Material Get(Shader shader, Rgba color, Rgba emission, SurfaceDetail detail)
    {
        var key = (shader.name, color, emission, detail);
        if (materials.TryGetValue(key, out var material)) return material;
        material = new Material(shader) { color = color };
        if (shader == Shaders.Standard)
        {
            material.emissionColor = emission;
            material.detail = detail;
        }
        materials.Add(key, material);
        return material;
    }
}
