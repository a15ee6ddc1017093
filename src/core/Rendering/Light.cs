using Nightbreach.Core.Maths;
using Nightbreach.Core.Objects;

namespace Nightbreach.Core.Rendering;

/// <summary>
/// A light. The first enabled directional light is the sun, the only one that casts shadows; of the point
/// and spot lights, the eight that matter most to each camera are drawn.
/// </summary>
public sealed class Light : Behaviour
{
    /// <summary>How it shines.</summary>
    public LightType type { get; set; } = LightType.Point;

    /// <summary>The colour of its light.</summary>
    public Rgba color { get; set; } = Rgba.White;

    /// <summary>Brightness multiplier of <see cref="color"/>.</summary>
    public float intensity { get; set; } = 1f;

    /// <summary>Distance in units at which a point or spot light has faded to nothing.</summary>
    public float range { get; set; } = 10f;

    /// <summary>Full opening angle of a spot light's cone, in degrees.</summary>
    public float spotAngle { get; set; } = 30f;

    /// <summary>Whether the sun casts shadows; other lights never do.</summary>
    public bool shadows { get; set; }

    /// <inheritdoc/>
    protected internal override void OnEnable() => Host.Graphics.Registry.Lights.Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => Host.Graphics.Registry.Lights.Remove(this);
}
