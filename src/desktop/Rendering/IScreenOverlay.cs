namespace Nightbreach.Desktop.Rendering;

/// <summary>
/// Something drawn over the finished 3D image at the window's own resolution, such as the interface.
/// Overlays draw in the order they were added, at the end of every frame's drawing (phase 7), with
/// raylib's 2D drawing calls and the window as the target.
/// </summary>
public interface IScreenOverlay
{
    /// <summary>Draws the overlay over a window of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    /// <param name="width">Window width in pixels.</param>
    /// <param name="height">Window height in pixels.</param>
    void Draw(int width, int height);

    /// <summary>
    /// Hands over the picture this overlay would draw first over the whole window, if any, so the pass that
    /// stretches the 3D image to the window blends it in there: a full-window blend costs a software GPU as
    /// much as the stretch itself. The next <see cref="Draw"/> leaves it out.
    /// </summary>
    ScreenBackdrop? TakeBackdrop(int width, int height) => null;
}
