namespace Nightbreach.Game.Effects;

/// <summary>The common base of the full-screen effects that run after their camera renders.</summary>
public abstract class EffectBase : Behaviour
{
    /// <summary>A class-wide flag that scenes may read or set; neither edge effect uses it.</summary>
    public static bool InsideRendering { get; set; }

    /// <summary>
    /// The edge pass: the last frame's material is destroyed, a new one is made from
    /// <paramref name="shader"/> and given the effect's properties, and the image is copied through it.
    /// Without a shader nothing is made and nothing is drawn.
    /// </summary>
    protected void RunPass(ref Material? material, Shader? shader, RenderTexture source, RenderTexture destination)
    {
        if (material is not null)
        {
            material.Destroy();
            material = null;
        }
        if (shader is not null)
        {
            material = new Material(shader) { name = $"{GetType().Name} (frame)" };
            SetProperties(material);
        }
        if (shader is not null && material is not null) Graphics.Blit(source, destination, material);
    }

    /// <summary>Sets each of the effect's properties on <paramref name="material"/> that its shader has, in the effect's order.</summary>
    protected abstract void SetProperties(Material material);
}
