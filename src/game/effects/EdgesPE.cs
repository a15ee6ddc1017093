/*
 * Each render goes through the base's RunPass, which makes a fresh material, calls back
 * SetProperties and then blits, so a changed field shows on the next render.
 */
namespace Nightbreach.Game.Effects;

/// <summary>Draws the edges of the camera's image in one colour over a background colour.</summary>
public sealed class EdgesPE : EffectBase
{
    /// <summary>
    /// In EdgeShaders.Edges, 0.25 fades edges in over gradient strengths from 0.2 to 0.3125.
    /// </summary>
    public float Threshold = 0.25f;
    public Rgba Color = new(0.5f, 0.5f, 0.5f, 1f);
    /// <summary>
    /// Its alpha sets how far it covers the image: 1 hides it, 0 leaves it showing.
    /// </summary>
    public Rgba BackgroundColor = new(0f, 0f, 0f, 1f);
    public Shader? Shader;
    Material? _material;

    protected override void OnRenderImage(RenderTexture source, RenderTexture destination) =>
        RunPass(ref _material, Shader, source, destination);

    protected override void SetProperties(Material material)
    {
        if (material.HasProperty("_Threshold")) material.SetFloat("_Threshold", Threshold);
        if (material.HasProperty("_Color")) material.SetColor("_Color", Color);
        if (material.HasProperty("_BackColor")) material.SetColor("_BackColor", BackgroundColor);
    }
}
