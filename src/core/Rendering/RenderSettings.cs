using Nightbreach.Core.Maths;

namespace Nightbreach.Core.Rendering;

/// <summary>A host's scene-wide look, read inside components as <c>RenderSettings.skybox = NightMaterial</c>.</summary>
public sealed class RenderSettings
{
    /// <summary>The sky behind everything, a material on <see cref="Shaders.GradientSky"/>; null shows each camera's background colour.</summary>
    public Material? skybox { get; set; } = Skies.Day();

    /// <summary>Light that reaches every surface from all around, added to the lights.</summary>
    public Rgba ambientLight { get; set; } = new(0.35f, 0.37f, 0.42f, 1f);

    /// <summary>Whether distance fog is drawn.</summary>
    public bool fog { get; set; }

    /// <summary>The colour things fade into with distance.</summary>
    public Rgba fogColor { get; set; } = new(0.5f, 0.5f, 0.55f, 1f);

    /// <summary>Density of the exponential-squared fog: a surface d units away keeps exp(-(density·d)²) of its colour.</summary>
    public float fogDensity { get; set; } = 0.01f;

    /// <summary>The mood graded over the lit surfaces (fog included).</summary>
    public ColorGrade colorGrade { get; set; } = ColorGrade.Neutral;

    /// <summary>How far from the camera, in units, the sun's shadows reach.</summary>
    public float shadowDistance { get; set; } = 35f;

    /// <summary>Width and height in texels of the sun's shadow map.</summary>
    public int shadowResolution { get; set; } = 2048;
}
