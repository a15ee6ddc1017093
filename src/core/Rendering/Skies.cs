using Nightbreach.Core.Maths;

namespace Nightbreach.Core.Rendering;

/// <summary>Ready-made sky materials on <see cref="Shaders.GradientSky"/>; each call makes a new material.</summary>
public static class Skies
{
    /// <summary>A clear blue day sky.</summary>
    /// <returns>The material.</returns>
    public static Material Day() => Make("Day sky", new Rgba(0.22f, 0.42f, 0.78f, 1f), new Rgba(0.72f, 0.8f, 0.9f, 1f), new Rgba(0.32f, 0.32f, 0.33f, 1f), 0.5f, 0.05f);

    /// <summary>An orange evening sky that darkens to violet overhead.</summary>
    /// <returns>The material.</returns>
    public static Material Sunset() => Make("Sunset sky", new Rgba(0.25f, 0.2f, 0.42f, 1f), new Rgba(0.98f, 0.55f, 0.28f, 1f), new Rgba(0.2f, 0.15f, 0.15f, 1f), 0.35f, 0.09f);

    /// <summary>A dark blue night sky with a faint glow at the horizon.</summary>
    /// <returns>The material.</returns>
    public static Material Night() => Make("Night sky", new Rgba(0.01f, 0.015f, 0.04f, 1f), new Rgba(0.06f, 0.08f, 0.14f, 1f), new Rgba(0.02f, 0.02f, 0.03f, 1f), 0.8f, 0.02f);

    static Material Make(string name, Rgba sky, Rgba horizon, Rgba ground, float exponent, float sunSize)
    {
        var material = new Material(Shaders.GradientSky) { name = name };
        material.SetColor("_SkyColor", sky);
        material.SetColor("_HorizonColor", horizon);
        material.SetColor("_GroundColor", ground);
        material.SetFloat("_Exponent", exponent);
        material.SetFloat("_SunSize", sunSize);
        return material;
    }
}
