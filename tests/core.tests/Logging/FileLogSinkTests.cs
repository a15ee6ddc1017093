/*
 * Checks the log file sink against real files: line format, appending, the size limit and its
 * behaviour when the path cannot be written. The tests that read the file back first dispose the
 * sink by closing its using block, then compare the lines. Failures are observed through a second
 * writer passed to the sink, which must receive one report however many writes fail.
 */
using System.Globalization;
using Nightbreach.Core.Logging;
using Nightbreach.Core.Tests.Prefs;

namespace Nightbreach.Core.Tests.Logging;

public class FileLogSinkTests
{
    [Fact]
    public void Write_MissingDirectory_CreatesItAndWritesTimestampedLines()
    {
        using var temp = new TempDirectory();
        var path = Path.Combine(temp.Path, "logs", "deep", "game.log");

        using (var sink = new FileLogSink(path))
        {
            sink.Write(LogLevel.Warning, "door jammed");
            // The message has its own leading, double and trailing spaces, which must survive; the
            // expected text therefore shows two spaces after the level, one of them the separator.
            sink.Write(LogLevel.Info, " two  spaces ");
        }

        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        AssertLine(lines[0], "[warning] door jammed");
        AssertLine(lines[1], "[info]  two  spaces ");
    }

    [Fact]
    public void Write_ExistingLog_AppendsAfterEarlierLines()
    {
        using var temp = new TempDirectory();
        var path = temp.File("game.log");
        using (var earlier = new FileLogSink(path))
        {
            earlier.Write(LogLevel.Info, "first run");
        }

        using (var later = new FileLogSink(path))
        {
            later.Write(LogLevel.Error, "second run");
        }

        var lines = File.ReadAllLines(path);
        Assert.EndsWith("[info] first run", lines[0]);
        Assert.EndsWith("[error] second run", lines[1]);
    }

    [Fact]
    public void Write_UnopenablePath_ReportsOnceAndNeverThrows()
    {
        using var temp = new TempDirectory();
        var blocker = temp.File("not-a-directory");
        // An ordinary file stands where the sink needs a directory, so the log below it can be
        // neither created nor opened.
        File.WriteAllText(blocker, "");
        var report = new StringWriter();

        using var sink = new FileLogSink(Path.Combine(blocker, "game.log"), report);
        sink.Write(LogLevel.Info, "one");
        sink.Write(LogLevel.Error, "two");

        var reportLines = report.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        var line = Assert.Single(reportLines);
        Assert.Contains("not-a-directory", line);
    }

    [Fact]
    public void Write_PastTheLimit_StopsWithOneNoteAndTheNextRunMovesTheBigLogAside()
    {
        using var temp = new TempDirectory();
        var path = temp.File("game.log");

        // A line such as "fault 0" takes about 41 bytes with its timestamp, so 100 of them come to
        // roughly 4 KB, far past the limit of 1000.
        using (var sink = new FileLogSink(path, TextWriter.Null, maxBytes: 1000))
        {
            for (var i = 0; i < 100; i++)
            {
                sink.Write(LogLevel.Error, $"fault {i}");
            }
        }

        var lines = File.ReadAllLines(path);
        // The size may end a little off the limit, since whole lines are written and the closing
        // note comes on top.
        Assert.InRange(new FileInfo(path).Length, 900, 1200);
        Assert.Contains("standard error only", lines[^1]);
        Assert.Single(lines, line => line.Contains("standard error only"));

        // Opening a log that is already full moves it to ".old" unchanged and starts an empty one,
        // so the new run is not silenced by the previous one.
        using (var next = new FileLogSink(path, TextWriter.Null, maxBytes: 1000))
        {
            next.Write(LogLevel.Info, "fresh start");
        }

        Assert.EndsWith("[info] fresh start", Assert.Single(File.ReadAllLines(path)));
        Assert.Equal(lines, File.ReadAllLines(path + ".old"));
    }

    [LinuxFact]
    public void Write_DeviceFull_ReportsOnceAndNeverThrows()
    {
        var report = new StringWriter();

        // This device opens normally but refuses writes for lack of space, so it reaches the
        // failure in writing rather than in opening.
        using var sink = new FileLogSink("/dev/full", report);
        sink.Write(LogLevel.Info, "one");
        sink.Write(LogLevel.Info, "two");

        Assert.Single(report.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    private static void AssertLine(string line, string expectedLevelAndMessage)
    {
        // The timestamp contains no space, so the first one ends it. The rest of the line is
        // compared exactly, including any spaces in the message.
        var space = line.IndexOf(' ');
        Assert.True(DateTime.TryParseExact(
            line[..space], "yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out _), line);
        Assert.Equal(expectedLevelAndMessage, line[(space + 1)..]);
    }
}
