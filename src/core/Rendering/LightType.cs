namespace Nightbreach.Core.Rendering;

/// <summary>How a <see cref="Light"/> shines.</summary>
public enum LightType
{
    /// <summary>From far away along the light's forward axis, like the sun.</summary>
    Directional,
    /// <summary>From the light's position in every direction, fading out at its range.</summary>
    Point,
    /// <summary>From the light's position in a cone round its forward axis, fading out at its range.</summary>
    Spot,
}
