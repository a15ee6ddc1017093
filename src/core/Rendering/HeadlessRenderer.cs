namespace Nightbreach.Core.Rendering;

/// <summary>
/// The renderer of hosts without a window: it draws nothing and records what it was asked to draw in the
/// last frame, so tests can check camera order, culling, lights, passes and copies.
/// </summary>
public sealed class HeadlessRenderer : IRenderBackend
{
    readonly List<RecordedView> views = new();
    readonly List<RecordedView> viewPool = new();
    readonly List<RecordedBlit> blits = new();
    readonly List<RecordedBlit> blitPool = new();
    // Temporaries released this frame are handed out again from the next one, so every image a frame's
    // records name is a different one.
    readonly List<RenderTexture> released = new();
    readonly List<RenderTexture> idleTemporaries = new();
    const int MaximumIdleTemporaries = 16;
    readonly List<(RenderTexture Source, RenderTexture Destination)> copies = new();
    readonly List<PostProcessing> postEffects = new();
    readonly List<AmbientOcclusion> occlusions = new();
    RenderTexture? frame;

    /// <summary>How many frames were rendered.</summary>
    public int FramesRendered { get; private set; }

    /// <summary>The last frame's image.</summary>
    public RenderTexture? Frame => frame;

    /// <summary>The cameras drawn in the last frame, in drawing order.</summary>
    public IReadOnlyList<RecordedView> Views => views;

    /// <summary>The full-screen passes of the last frame, in order.</summary>
    public IReadOnlyList<RecordedBlit> Blits => blits;

    /// <summary>The copies of the last frame (camera images into the frame and the like), in order.</summary>
    public IReadOnlyList<(RenderTexture Source, RenderTexture Destination)> Copies => copies;

    /// <summary>The screen effects applied in the last frame, in order.</summary>
    public IReadOnlyList<PostProcessing> PostEffects => postEffects;

    /// <summary>The ambient-occlusion passes of the last frame, in order.</summary>
    public IReadOnlyList<AmbientOcclusion> Occlusions => occlusions;

    /// <inheritdoc/>
    public RenderTexture BeginFrame(int width, int height)
    {
        views.Clear();
        blits.Clear();
        copies.Clear();
        postEffects.Clear();
        occlusions.Clear();
        idleTemporaries.AddRange(released);
        released.Clear();
        if (idleTemporaries.Count > MaximumIdleTemporaries) idleTemporaries.RemoveRange(0, idleTemporaries.Count - MaximumIdleTemporaries);
        if (frame is null || frame.width != width || frame.height != height) frame = new RenderTexture(width, height);
        return frame;
    }

    /// <inheritdoc/>
    public RenderTexture GetTemporary(int width, int height)
    {
        for (var i = idleTemporaries.Count - 1; i >= 0; i--)
        {
            var idle = idleTemporaries[i];
            if (idle.width != Math.Max(width, 1) || idle.height != Math.Max(height, 1)) continue;
            idleTemporaries.RemoveAt(i);
            return idle;
        }
        return new RenderTexture(width, height);
    }

    /// <inheritdoc/>
    public void ReleaseTemporary(RenderTexture texture) => released.Add(texture);

    /// <inheritdoc/>
    public void DrawView(RenderView view, RenderTexture target, PixelRect area)
    {
        if (viewPool.Count == views.Count) viewPool.Add(new RecordedView());
        var recording = viewPool[views.Count];
        recording.Record(view, target, area);
        views.Add(recording);
    }

    /// <inheritdoc/>
    public void ApplyAmbientOcclusion(RenderTexture image, RenderView view, AmbientOcclusion effect) => occlusions.Add(effect);

    /// <inheritdoc/>
    public void Blit(RenderTexture source, RenderTexture destination, Material? material)
    {
        if (blitPool.Count == blits.Count) blitPool.Add(new RecordedBlit());
        var recording = blitPool[blits.Count];
        recording.Record(source, destination, material);
        blits.Add(recording);
    }

    /// <inheritdoc/>
    public void Copy(RenderTexture source, RenderTexture destination, PixelRect area) => copies.Add((source, destination));

    /// <inheritdoc/>
    public void CopyArea(RenderTexture source, PixelRect area, RenderTexture destination) => copies.Add((source, destination));

    /// <inheritdoc/>
    public void ApplyPostProcessing(RenderTexture frame, PostProcessing effect) => postEffects.Add(effect);

    /// <inheritdoc/>
    public void EndFrame(RenderTexture frame) => FramesRendered++;
}
