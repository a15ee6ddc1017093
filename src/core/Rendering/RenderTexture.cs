namespace Nightbreach.Core.Rendering;

/// <summary>
/// An image the renderer draws into: a camera's picture handed to post-render hooks, or their output.
/// Backends make them; game code only passes them to <see cref="Graphics.Blit"/>.
/// </summary>
public class RenderTexture
{
    /// <summary>An image of the given size in pixels.</summary>
    /// <param name="width">Width in pixels, at least 1.</param>
    /// <param name="height">Height in pixels, at least 1.</param>
    public RenderTexture(int width, int height)
    {
        this.width = Math.Max(width, 1);
        this.height = Math.Max(height, 1);
    }

    /// <summary>Width in pixels.</summary>
    public int width { get; }

    /// <summary>Height in pixels.</summary>
    public int height { get; }

    /// <summary>Set when something was drawn into the image during the current post-render hook.</summary>
    internal bool Written { get; set; }
}
