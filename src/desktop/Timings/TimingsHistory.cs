namespace Nightbreach.Desktop.Timings;

/// <summary>The last frames' figures in a ring, made once, for the overlay's graph and averages.</summary>
public sealed class TimingsHistory
{
    /// <summary>How many frames the ring holds.</summary>
    public const int Capacity = 240;

    readonly WindowFrame[] frames = new WindowFrame[Capacity];
    int next;

    /// <summary>An empty history.</summary>
    public TimingsHistory()
    {
        for (var i = 0; i < frames.Length; i++) frames[i] = new WindowFrame();
    }

    /// <summary>How many frames are held, up to <see cref="Capacity"/>.</summary>
    public int Count { get; private set; }

    /// <summary>The newest frame; call only when <see cref="Count"/> is above 0.</summary>
    public WindowFrame Latest => frames[(next + Capacity - 1) % Capacity];

    /// <summary>The frame <paramref name="age"/> frames before the newest (0 the newest).</summary>
    public WindowFrame Ago(int age) => frames[(next + 2 * Capacity - 1 - age) % Capacity];

    /// <summary>The slot the next frame is written into; it becomes <see cref="Latest"/>.</summary>
    internal WindowFrame Advance()
    {
        var frame = frames[next];
        next = (next + 1) % Capacity;
        Count = Math.Min(Count + 1, Capacity);
        return frame;
    }

    /// <summary>Frames per second over the held frames.</summary>
    public double AverageFps()
    {
        var total = 0.0;
        for (var i = 0; i < Count; i++) total += Ago(i).FrameMilliseconds;
        return total > 0 ? Count * 1000.0 / total : 0;
    }
}
