using Nightbreach.Core.Objects;

namespace Nightbreach.Core.Rendering;

/// <summary>Everything drawable that is enabled right now in a host, kept up to date by the components' OnEnable and OnDisable.</summary>
internal sealed class RenderRegistry
{
    public RendererSet Renderers { get; } = new();

    public StaticCells Cells { get; } = new();

    public List<Camera> Cameras { get; } = new();

    public List<Light> Lights { get; } = new();

    public List<LineRenderer> Lines { get; } = new();

    public List<PostProcessing> PostEffects { get; } = new();

    /// <summary>Orders components by their objects' creation, so ties break the same way every run.</summary>
    public static int ByCreation(Component a, Component b) => a.gameObject.CreationIndex.CompareTo(b.gameObject.CreationIndex);
}
