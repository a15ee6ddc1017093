namespace Nightbreach.Core.Rendering;

/// <summary>One full-screen pass the headless renderer was asked for, with the material's values at that moment.</summary>
/// <param name="Source">The image read.</param>
/// <param name="Destination">The image written.</param>
/// <param name="Material">The material, or null for a plain copy.</param>
/// <param name="Floats">The material's float values when the pass ran.</param>
/// <param name="Colors">The material's colour values when the pass ran.</param>
public sealed record RecordedBlit(
    RenderTexture Source,
    RenderTexture Destination,
    Material? Material,
    IReadOnlyDictionary<string, float> Floats,
    IReadOnlyDictionary<string, Maths.Rgba> Colors);
