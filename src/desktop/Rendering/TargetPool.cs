namespace Nightbreach.Desktop.Rendering;

/// <summary>Scratch images by size, reused frame after frame; ones left unused for a while are freed (after a resize, say).</summary>
internal sealed class TargetPool : IDisposable
{
    const int IdleFramesBeforeFree = 120;

    readonly List<GpuTarget> free = new();

    public GpuTarget Get(int width, int height)
    {
        for (var i = 0; i < free.Count; i++)
        {
            var target = free[i];
            if (target.width != width || target.height != height) continue;
            free.RemoveAt(i);
            return target;
        }
        return GpuTarget.Create(width, height, withColor: true, withDepth: true);
    }

    public void Release(GpuTarget target)
    {
        target.IdleFrames = 0;
        free.Add(target);
    }

    /// <summary>Ages the free targets by a frame and frees the ones idle too long.</summary>
    public void EndFrame()
    {
        for (var i = free.Count - 1; i >= 0; i--)
        {
            if (++free[i].IdleFrames < IdleFramesBeforeFree) continue;
            free[i].Dispose();
            free.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var target in free) target.Dispose();
        free.Clear();
    }
}
