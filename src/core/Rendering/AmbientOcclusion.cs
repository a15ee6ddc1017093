using Nightbreach.Core.Objects;

namespace Nightbreach.Core.Rendering;

/// <summary>
/// Darkens creases and corners in the image of the camera on the same object, judged from the depth of
/// what the camera drew. Switch it with <see cref="Behaviour.enabled"/>.
/// </summary>
public sealed class AmbientOcclusion : Behaviour
{
    /// <summary>How dark fully hidden corners get, 0 (no effect) to 1 (black).</summary>
    public float intensity { get; set; } = 0.8f;

    /// <summary>How far round each point, in world units, neighbours count as hiding it.</summary>
    public float radius { get; set; } = 0.6f;
}
