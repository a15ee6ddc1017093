using Nightbreach.Core.Logging;

namespace Nightbreach.Core.Tests.Logging;

public class MemoryLogSinkTests
{
    [Fact]
    public void Write_PastCapacity_KeepsTheLatestInOrderAndCountsTheDropped()
    {
        var sink = new MemoryLogSink(capacity: 3);

        for (var i = 1; i <= 8; i++)
        {
            sink.Write(LogLevel.Info, $"line {i}");
        }

        Assert.Equal(["line 6", "line 7", "line 8"], sink.Entries.Select(e => e.Message));
        Assert.Equal("line 7", sink.Entries[1].Message);
        Assert.Equal(5, sink.Dropped);
    }
}
