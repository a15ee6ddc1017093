namespace Nightbreach.Core.Rendering;

/// <summary>
/// A host's screen, read inside components as <c>Screen.width</c> or <c>Screen.SetResolution(w, h, true)</c>.
/// <see cref="width"/> and <see cref="height"/> are the window's size; the 3D image is drawn at the render
/// resolution and stretched to the window, while the interface is drawn at the window's own size.
/// </summary>
public sealed class Screen
{
    /// <summary>The largest render width or height accepted: past a 4K screen's, and the two images it takes stay in the hundreds of megabytes.</summary>
    public const int MaxRenderSize = 4096;

    int? requestedWidth;
    int? requestedHeight;
    float? requestedScale;
    int? displayWidthValue;
    int? displayHeightValue;

    /// <summary>Width of the window in pixels (1280 for a host without a window).</summary>
    public int width { get; private set; } = 1280;

    /// <summary>Height of the window in pixels (720 for a host without a window).</summary>
    public int height { get; private set; } = 720;

    /// <summary>Width of the 3D image: the last <see cref="SetResolution"/>, or the window's width times the last <see cref="SetRenderScale"/>, else the window's width.</summary>
    public int renderWidth => requestedWidth ?? Scaled(width);

    /// <summary>Height of the 3D image, as <see cref="renderWidth"/>.</summary>
    public int renderHeight => requestedHeight ?? Scaled(height);

    /// <summary>Width in pixels of the display the window is on (the window's width until the backend reports one).</summary>
    public int displayWidth => displayWidthValue ?? width;

    /// <summary>Height in pixels of the display the window is on (the window's height until the backend reports one).</summary>
    public int displayHeight => displayHeightValue ?? height;

    /// <summary>
    /// Whether the window covers the whole display. The game may set it; the window backend applies it
    /// before the next frame and keeps it true to the window (F11 flips it).
    /// </summary>
    public bool fullScreen { get; set; }

    /// <summary>
    /// Sets the render resolution of the 3D image, clamped to 1..<see cref="MaxRenderSize"/>. It holds until
    /// set again, also across scene loads. <paramref name="fullscreen"/> is accepted for the game's calls;
    /// on the desktop the window mode stays the player's choice (F11).
    /// </summary>
    /// <param name="width">Width in pixels.</param>
    /// <param name="height">Height in pixels.</param>
    /// <param name="fullscreen">Ignored; see above.</param>
    public void SetResolution(int width, int height, bool fullscreen)
    {
        requestedWidth = Math.Clamp(width, 1, MaxRenderSize);
        requestedHeight = Math.Clamp(height, 1, MaxRenderSize);
        requestedScale = null;
    }

    /// <summary>
    /// Draws the 3D image at the window's size times <paramref name="scale"/> from now on, following the
    /// window as it changes (each side kept within 1..<see cref="MaxRenderSize"/>); replaces a fixed
    /// <see cref="SetResolution"/>. It holds across scene loads.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="scale"/> is not a finite number above 0.</exception>
    public void SetRenderScale(float scale)
    {
        if (!float.IsFinite(scale) || scale <= 0f) throw new ArgumentOutOfRangeException(nameof(scale), scale, "The render scale must be a number above 0.");
        requestedScale = scale;
        requestedWidth = null;
        requestedHeight = null;
    }

    /// <summary>Called by the window backend with the size of the display the window is on.</summary>
    /// <param name="width">Width; at least 1 is kept.</param>
    /// <param name="height">Height; at least 1 is kept.</param>
    public void SetDisplaySize(int width, int height)
    {
        displayWidthValue = Math.Max(width, 1);
        displayHeightValue = Math.Max(height, 1);
    }

    int Scaled(int size) => requestedScale is { } scale ? (int)Math.Clamp(MathF.Round(size * scale), 1f, MaxRenderSize) : size;

    /// <summary>Called by the window backend before each frame with the window's size in pixels.</summary>
    /// <param name="windowWidth">Width; at least 1 is kept.</param>
    /// <param name="windowHeight">Height; at least 1 is kept.</param>
    public void SetWindowSize(int windowWidth, int windowHeight)
    {
        width = Math.Max(windowWidth, 1);
        height = Math.Max(windowHeight, 1);
    }
}
