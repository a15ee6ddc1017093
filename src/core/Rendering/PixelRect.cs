namespace Nightbreach.Core.Rendering;

/// <summary>A rectangle of whole pixels in an image, measured from its bottom-left corner.</summary>
/// <param name="x">Left edge.</param>
/// <param name="y">Bottom edge.</param>
/// <param name="width">Width in pixels.</param>
/// <param name="height">Height in pixels.</param>
public readonly record struct PixelRect(int x, int y, int width, int height)
{
    /// <summary>The whole of <paramref name="texture"/>.</summary>
    /// <param name="texture">The image.</param>
    /// <returns>Its full rectangle.</returns>
    public static PixelRect Of(RenderTexture texture) => new(0, 0, texture.width, texture.height);

    /// <summary>True when the rectangle covers no pixel.</summary>
    public bool IsEmpty => width <= 0 || height <= 0;
}
