namespace Nightbreach.Game.Effects;

/// <summary>Blends the edges of the camera's image over the image itself, with a strength and a smoothing width.</summary>
public sealed class EdgesBlendPE : EffectBase
{
    public int Strength = 1;
    public int Smooth = 8;
    public Rgba Color = new(0f, 0f, 0f, 1f);
    public Shader? Shader;
    Material? _material;

    protected override void OnRenderImage(RenderTexture source, RenderTexture destination) =>
        RunPass(ref _material, Shader, source, destination);

    protected override void SetProperties(Material material)
    {
        if (material.HasProperty("_Smooth")) material.SetFloat("_Smooth", Smooth);
        if (material.HasProperty("_Strength")) material.SetFloat("_Strength", Strength);
        if (material.HasProperty("_Color")) material.SetColor("_Color", Color);
    }
}
