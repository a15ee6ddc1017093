/*
 * Checks that GameLog passes messages to its sinks in call order with the matching level. The text
 * holds braces, a percent sign, a line break and outer spaces, so formatting or trimming would
 * show, and an empty error must still arrive.
 */
using Nightbreach.Core.Logging;

namespace Nightbreach.Core.Tests.Logging;

public class GameLogTests
{
    [Fact]
    public void Messages_TwoSinks_ReachEachVerbatimInOrder()
    {
        var log = new GameLog();
        var first = new MemoryLogSink();
        var second = new MemoryLogSink();
        log.AddSink(first);
        log.AddSink(second);

        log.Log("  spotted {0} at 100%\nnext line ");
        log.LogWarning("alarm raised");
        log.LogError("");

        LogEntry[] expected =
        [
            new(LogLevel.Info, "  spotted {0} at 100%\nnext line "),
            new(LogLevel.Warning, "alarm raised"),
            new(LogLevel.Error, ""),
        ];
        Assert.Equal(expected, first.Entries);
        Assert.Equal(expected, second.Entries);
    }
}
