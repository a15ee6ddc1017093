namespace Nightbreach.Core.Rendering;

/// <summary>
/// Draws what the engine asks for (frame phase 7): the window's GPU backend on the desktop, a recorder
/// headless. The engine decides what each frame holds (<see cref="Graphics"/> runs the cameras by depth,
/// their post-render hooks and the screen effects); the backend only draws. Calls come in this order per
/// frame: <see cref="BeginFrame"/>, then per camera <see cref="DrawView"/> and any hooks' blits and copies,
/// then <see cref="ApplyPostProcessing"/> per screen effect, then <see cref="EndFrame"/>.
/// </summary>
public interface IRenderBackend
{
    /// <summary>Starts a frame and returns the 3D image of this frame, <paramref name="width"/> × <paramref name="height"/> (the render resolution).</summary>
    /// <param name="width">Render width in pixels.</param>
    /// <param name="height">Render height in pixels.</param>
    /// <returns>The frame's image; valid until <see cref="EndFrame"/>.</returns>
    RenderTexture BeginFrame(int width, int height);

    /// <summary>A scratch image for this frame, with a depth buffer. Its contents are undefined until drawn.</summary>
    /// <param name="width">Width in pixels.</param>
    /// <param name="height">Height in pixels.</param>
    /// <returns>The image.</returns>
    RenderTexture GetTemporary(int width, int height);

    /// <summary>Hands a scratch image back for reuse.</summary>
    /// <param name="texture">An image from <see cref="GetTemporary"/>.</param>
    void ReleaseTemporary(RenderTexture texture);

    /// <summary>Draws one camera's view into <paramref name="area"/> of <paramref name="target"/>: clear, sky, shadows, surfaces, lines.</summary>
    /// <param name="view">What to draw.</param>
    /// <param name="target">The image drawn into.</param>
    /// <param name="area">The pixels of <paramref name="target"/> the camera covers.</param>
    void DrawView(RenderView view, RenderTexture target, PixelRect area);

    /// <summary>Darkens creases of the image a camera just drew into <paramref name="image"/> (whole image), using its depth.</summary>
    /// <param name="image">The camera's image.</param>
    /// <param name="view">The view that was drawn, for its clip planes.</param>
    /// <param name="effect">The effect's settings.</param>
    void ApplyAmbientOcclusion(RenderTexture image, RenderView view, AmbientOcclusion effect);

    /// <summary>Draws all of <paramref name="source"/> over all of <paramref name="destination"/> through <paramref name="material"/> (a plain copy when null).</summary>
    /// <param name="source">The image read.</param>
    /// <param name="destination">The image written.</param>
    /// <param name="material">The full-screen pass, or null.</param>
    void Blit(RenderTexture source, RenderTexture destination, Material? material);

    /// <summary>Copies all of <paramref name="source"/> into <paramref name="area"/> of <paramref name="destination"/>, scaling to fit.</summary>
    /// <param name="source">The image read.</param>
    /// <param name="destination">The image written.</param>
    /// <param name="area">Where in <paramref name="destination"/>.</param>
    void Copy(RenderTexture source, RenderTexture destination, PixelRect area);

    /// <summary>Copies <paramref name="area"/> of <paramref name="source"/> into all of <paramref name="destination"/>.</summary>
    /// <param name="source">The image read.</param>
    /// <param name="area">The part of it read.</param>
    /// <param name="destination">The image written.</param>
    void CopyArea(RenderTexture source, PixelRect area, RenderTexture destination);

    /// <summary>Applies one screen effect (overlay, bloom) to the frame's image in place.</summary>
    /// <param name="frame">The frame's image from <see cref="BeginFrame"/>.</param>
    /// <param name="effect">The effect.</param>
    void ApplyPostProcessing(RenderTexture frame, PostProcessing effect);

    /// <summary>Ends the frame: the 3D image is shown, stretched to the window, and the interface drawn over it.</summary>
    /// <param name="frame">The frame's image.</param>
    void EndFrame(RenderTexture frame);
}
