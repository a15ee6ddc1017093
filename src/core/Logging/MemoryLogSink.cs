using System.Collections;

namespace Nightbreach.Core.Logging;

/// <summary>
/// Keeps the latest messages in memory, for tests and for the game's on-screen diagnostics. It holds
/// at most <see cref="Capacity"/> of them, dropping the oldest, so a game that runs for days does not
/// grow with its log.
/// </summary>
public sealed class MemoryLogSink : ILogSink, IReadOnlyList<LogEntry>
{
    /// <summary>How many messages a sink keeps unless told otherwise.</summary>
    public const int DefaultCapacity = 4096;

    private readonly LogEntry[] ring;
    private int first;

    /// <summary>A sink that keeps the latest <paramref name="capacity"/> messages.</summary>
    public MemoryLogSink(int capacity = DefaultCapacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacity);
        ring = new LogEntry[capacity];
    }

    /// <summary>The most messages kept.</summary>
    public int Capacity => ring.Length;

    /// <summary>How many messages are kept now.</summary>
    public int Count { get; private set; }

    /// <summary>How many older messages were dropped to make room.</summary>
    public long Dropped { get; private set; }

    /// <summary>The messages kept, oldest first.</summary>
    public IReadOnlyList<LogEntry> Entries => this;

    /// <summary>Kept message <paramref name="index"/>, 0 the oldest.</summary>
    public LogEntry this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
            return ring[(first + index) % ring.Length];
        }
    }

    /// <inheritdoc />
    public void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        if (Count < ring.Length)
        {
            ring[(first + Count++) % ring.Length] = entry;
            return;
        }

        ring[first] = entry;
        first = (first + 1) % ring.Length;
        Dropped++;
    }

    /// <inheritdoc />
    public IEnumerator<LogEntry> GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
        {
            yield return this[i];
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
