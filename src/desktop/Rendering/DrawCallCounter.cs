namespace Nightbreach.Desktop.Rendering;

/// <summary>Counts the mesh draws and screen passes the renderer sends to the GPU, frame by frame, for the timings.</summary>
internal sealed class DrawCallCounter
{
    int current;

    /// <summary>Draw calls of the last finished frame.</summary>
    public int LastFrame { get; private set; }

    public void Add(int count = 1) => current += count;

    public void EndFrame()
    {
        LastFrame = current;
        current = 0;
    }
}
