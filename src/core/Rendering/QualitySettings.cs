namespace Nightbreach.Core.Rendering;

/// <summary>
/// How much the renderer spends on each frame, for every scene of a host: whether the sun casts shadows
/// and how fine and far they are, how many point and spot lights a view draws, and whether ambient
/// occlusion and bloom run. A scene's own <see cref="RenderSettings"/> give the base that the scales act on.
/// </summary>
/// <remarks>Read inside components as <c>QualitySettings.shadows = false</c>; it holds across scene loads.</remarks>
public sealed class QualitySettings
{
    float shadowResolutionScaleValue = 1f;
    float shadowDistanceScaleValue = 1f;
    int pixelLightCountValue = ViewBuilder.MaxLights;

    /// <summary>Whether the sun casts shadows at all.</summary>
    public bool shadows { get; set; } = true;

    /// <summary>Multiplies the scene's shadow-map size (the result is kept within 64 to 8192 texels); 1 by default.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is not a finite number above 0.</exception>
    public float shadowResolutionScale
    {
        get => shadowResolutionScaleValue;
        set => shadowResolutionScaleValue = Positive(value, nameof(shadowResolutionScale));
    }

    /// <summary>Multiplies how far from the camera the scene's shadows reach; 1 by default.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is not a finite number above 0.</exception>
    public float shadowDistanceScale
    {
        get => shadowDistanceScaleValue;
        set => shadowDistanceScaleValue = Positive(value, nameof(shadowDistanceScale));
    }

    /// <summary>The most point and spot lights one view draws, 0 to 8 (values beyond are clamped); the nearest win.</summary>
    public int pixelLightCount
    {
        get => pixelLightCountValue;
        set => pixelLightCountValue = Math.Clamp(value, 0, ViewBuilder.MaxLights);
    }

    /// <summary>Whether cameras' <see cref="AmbientOcclusion"/> effects run.</summary>
    public bool ambientOcclusion { get; set; } = true;

    /// <summary>Whether <see cref="PostProcessing"/> effects may bloom; their colour overlay is drawn either way.</summary>
    public bool bloom { get; set; } = true;

    static float Positive(float value, string name) =>
        float.IsFinite(value) && value > 0f ? value : throw new ArgumentOutOfRangeException(name, value, "The scale must be a number above 0.");
}
