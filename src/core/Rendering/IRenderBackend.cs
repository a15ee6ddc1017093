using Nightbreach.Core.Scenes;

namespace Nightbreach.Core.Rendering;

/// <summary>Draws a scene at the end of each frame (phase 7): the window backend on the desktop, a recorder headless.</summary>
public interface IRenderBackend
{
    /// <summary>Draws every enabled camera of <paramref name="scene"/> by depth, their post-render hooks, then the UI.</summary>
    void Render(Scene scene);
}
