/*
 * Checks which addresses Application.OpenURL hands to the host's opener and which it refuses with
 * a warning. Each test gives a new GameHost a RecordingUrlOpener and then compares its Opened list
 * with the host's log record.
 */
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Logging;
using Nightbreach.Core.Platform;

namespace Nightbreach.Core.Tests.Platform;

public sealed class UrlOpeningTests
{
    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/store/page")]
    [InlineData("store/page")]
    [InlineData("http://x y")]
    [InlineData("https://example.com/a b")]
    [InlineData("https://example.com/\n")]
    [InlineData("ftp://example.com/file")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("http:///path-only")]
    [InlineData("")]
    public void OpenURL_NotAnHttpAddress_IsRefusedAndLogged(string url)
    {
        var opener = new RecordingUrlOpener();
        var host = new GameHost(new HostOptions { UrlOpener = opener });

        host.Application.OpenURL(url);

        Assert.Empty(opener.Opened);
        // One entry per refusal, with the input repeated unchanged, even when it is empty or holds
        // a line break.
        var line = Assert.Single(host.LogRecord.Entries);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.StartsWith($"Refused to open '{url}'", line.Message);
    }

    [Theory]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("https://example.com/channel?tab=videos&x=1", "https://example.com/channel?tab=videos&x=1")]
    [InlineData("HTTPS://Example.com/Store", "https://example.com/Store")]
    public void OpenURL_HttpAddress_IsHandedOverWhole(string url, string expected)
    {
        var opener = new RecordingUrlOpener();
        var host = new GameHost(new HostOptions { UrlOpener = opener });

        host.Application.OpenURL(url);

        // AbsoluteUri is the normalised form: scheme and host become lower case and an empty path
        // becomes a slash, while the case of the path and the query are kept.
        Assert.Equal(expected, Assert.Single(opener.Opened).AbsoluteUri);
        Assert.Empty(host.LogRecord.Entries);
    }
}
