using Nightbreach.Core.Maths;

namespace Nightbreach.Core.Rendering;

/// <summary>One full-screen pass the headless renderer was asked for, with the material's values at that moment.</summary>
/// <remarks>
/// The renderer reuses its recordings from frame to frame so a headless frame allocates nothing;
/// a recording is valid until the next frame is rendered.
/// </remarks>
public sealed class RecordedBlit
{
    readonly Dictionary<string, float> floats = new();
    readonly Dictionary<string, Rgba> colors = new();

    /// <summary>The image read.</summary>
    public RenderTexture Source { get; private set; } = null!;

    /// <summary>The image written.</summary>
    public RenderTexture Destination { get; private set; } = null!;

    /// <summary>The material, or null for a plain copy.</summary>
    public Material? Material { get; private set; }

    /// <summary>The material's float values when the pass ran.</summary>
    public IReadOnlyDictionary<string, float> Floats => floats;

    /// <summary>The material's colour values when the pass ran.</summary>
    public IReadOnlyDictionary<string, Rgba> Colors => colors;

    internal void Record(RenderTexture source, RenderTexture destination, Material? material)
    {
        Source = source;
        Destination = destination;
        Material = material;
        floats.Clear();
        colors.Clear();
        if (material is null) return;
        material.CopyValuesTo(floats, colors);
    }
}
