using Nightbreach.Core.Scenes;

namespace Nightbreach.Core.Rendering;

/// <summary>The renderer of hosts without a window: draws nothing and counts the frames it was asked for.</summary>
public sealed class HeadlessRenderer : IRenderBackend
{
    /// <summary>How many frames were rendered.</summary>
    public int FramesRendered { get; private set; }

    /// <inheritdoc/>
    public void Render(Scene scene) => FramesRendered++;
}
