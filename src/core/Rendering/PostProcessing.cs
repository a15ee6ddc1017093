using Nightbreach.Core.Objects;

namespace Nightbreach.Core.Rendering;

/// <summary>
/// Screen-wide effects laid over the finished 3D image of every camera, before the interface: a colour
/// overlay and bloom. Several enabled components apply one after another in creation order.
/// </summary>
public sealed class PostProcessing : Behaviour
{
    /// <summary>The overlay colour; its alpha is the overlay's opacity (0 shows the image unchanged, 255 only the colour).</summary>
    public Color32 colorize { get; set; } = new(0, 0, 0, 0);

    /// <summary>Colour tint switch: the <see cref="colorize"/> overlay is laid over the image only while it is on.</summary>
    public bool tint { get; set; } = true;

    /// <summary>Bloom switch: bright parts of the image glow into their surroundings while it is on.</summary>
    public bool bloom { get; set; }

    /// <summary>How strongly the glow is added.</summary>
    public float bloomIntensity { get; set; } = 1f;

    /// <summary>Brightness (0..1) above which parts of the image glow.</summary>
    public float bloomThreshold { get; set; } = 0.7f;

    /// <summary>True when the overlay would change the image.</summary>
    public bool OverlayVisible => tint && colorize.a > 0;

    /// <summary>True when the glow is drawn: <see cref="bloom"/> is on and the host's <see cref="QualitySettings.bloom"/> allows it.</summary>
    public bool BloomVisible => bloom && Host.Quality.bloom;

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        var effects = Host.Graphics.Registry.PostEffects;
        effects.Add(this);
        effects.Sort(RenderRegistry.ByCreation);
    }

    /// <inheritdoc/>
    protected internal override void OnDisable() => Host.Graphics.Registry.PostEffects.Remove(this);
}
