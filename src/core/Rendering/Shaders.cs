using Nightbreach.Core.Maths;

namespace Nightbreach.Core.Rendering;

/// <summary>The engine's own shaders, drawn by the window backend by name.</summary>
public static class Shaders
{
    /// <summary>The main colour property of every surface shader.</summary>
    public const string ColorProperty = "_Color";

    /// <summary>The emitted colour, added after lighting.</summary>
    public const string EmissionProperty = "_EmissionColor";

    /// <summary>The surface detail over the colour, a <see cref="SurfaceDetail"/> as a float.</summary>
    public const string DetailProperty = "_Detail";

    /// <summary>
    /// The lit surface: albedo "_Color" (its alpha below 1 makes it see-through) times the texture of its
    /// "_Detail", lit by the sun, ambient light and up to eight point or spot lights, shadowed by the sun,
    /// fogged, plus "_EmissionColor".
    /// </summary>
    public static Shader Standard { get; } = new("Standard",
        [ShaderProperty.Color(ColorProperty, Rgba.White), ShaderProperty.Color(EmissionProperty, Rgba.Black), ShaderProperty.Float(DetailProperty, 0f)]);

    /// <summary>A flat "_Color" that ignores lights and shadows (fog still applies).</summary>
    public static Shader Unlit { get; } = new("Unlit", [ShaderProperty.Color(ColorProperty, Rgba.White)]);

    /// <summary>
    /// The sky: "_SkyColor" overhead, "_HorizonColor" at the horizon and "_GroundColor" below it, with
    /// "_Exponent" shaping how fast the sky colour takes over above the horizon and "_SunSize" the glow around the sun.
    /// </summary>
    public static Shader GradientSky { get; } = new("Skybox/Gradient",
    [
        ShaderProperty.Color("_SkyColor", new Rgba(0.25f, 0.45f, 0.8f, 1f)),
        ShaderProperty.Color("_HorizonColor", new Rgba(0.75f, 0.82f, 0.9f, 1f)),
        ShaderProperty.Color("_GroundColor", new Rgba(0.3f, 0.3f, 0.32f, 1f)),
        ShaderProperty.Float("_Exponent", 0.6f),
        ShaderProperty.Float("_SunSize", 0.04f),
    ]);
}
