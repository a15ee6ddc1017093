namespace Nightbreach.Core.Audio;

/// <summary>How a 3D source fades between its minimum and maximum distance.</summary>
public enum AudioRolloffMode
{
    /// <summary>
    /// Inverse-distance fall-off (loud near the source, a long quiet tail), shifted so it reaches
    /// silence exactly at the maximum distance.
    /// </summary>
    Logarithmic,

    /// <summary>A straight line from full volume at the minimum distance to silence at the maximum.</summary>
    Linear,
}
