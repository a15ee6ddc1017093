/*
 * Checks the menu's outside links in a headless host, once with the video address replaced in a
 * copy of the content and once with the content loaded by default. Both tests load the menu scene
 * and step it before looking for controls named "Link " plus a label. The results are read from
 * the host's log record and from the recording URL opener, which lists the addresses it was asked
 * to open.
 */
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Logging;
using Nightbreach.Core.Platform;
using Nightbreach.Core.UI;
using Nightbreach.Game.Frontend;
using Nightbreach.Game.Scenes;
using Nightbreach.Game.Tests.Data;

namespace Nightbreach.Game.Tests.Frontend;

public class OutsideLinkTests
{
    [Theory]
    [InlineData("\"javascript:alert(1)\"", "only http and https addresses are opened")]
    [InlineData("\"file:///etc/passwd\"", "only http and https addresses are opened")]
    [InlineData("\"example.com/videos\"", "it is not an absolute address")]
    [InlineData("\"https://exa mple.com\"", "white space")]
    [InlineData("\"\"", "the address is empty")]
    [InlineData("42", "expected an absolute http or https address with a host, found 42")]
    public void AddressTheGameWillNotOpen_HidesItsControl_WithOneWarningPerRun(string address, string reason)
    {
        // The edit has to come before Load reads the folder. The value goes in as raw JSON, so the
        // text cases carry their own quotes and 42 arrives as a number.
        using var copy = new ContentCopy();
        copy.Edit(OutsideLinks.FileName, "youtube.address", address);
        var host = new HeadlessHost(3, scenes: GameScenes.Create(GameContent.Load(copy.Folder)));
        host.Load(GameScenes.MenuIndex);
        host.Step();
        // Loading the menu again in the same host would expose a warning that is repeated per
        // load, because Assert.Single below accepts exactly one.
        host.Load(GameScenes.MenuIndex);
        host.Step();

        var warning = Assert.Single(host.Host.LogRecord.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("links.json: youtube.address: ", StringComparison.Ordinal));
        Assert.Contains(reason, warning.Message);
        Assert.False(host.Find("Link Videos").activeSelf);
        Assert.True(host.Find("Link Community").activeSelf);
        // Calling the handler directly goes around the hidden control, so the refusal must hold
        // there too.
        host.Get<ManagerMenu>().YoutubeLink();
        Assert.Empty(((RecordingUrlOpener)host.Host.UrlOpener).Opened);
    }

    [Fact]
    public void ShippedLinks_AreShown_AndEachOpensItsOwnAddress()
    {
        var host = new HeadlessHost(3, scenes: GameScenes.Create(GameContent.Load()));
        host.Load(GameScenes.MenuIndex);
        host.Step();
        foreach (var label in new[] { "Kelmo", "Sarnic Online", "Videos", "Community" })
            host.Find("Link " + label).GetComponent<Button>()!.onClick.Invoke();

        var opened = ((RecordingUrlOpener)host.Host.UrlOpener).Opened.Select(uri => uri.AbsoluteUri);
        // The comparison is ordered, so these addresses must follow the order of the labels
        // clicked above.
        Assert.Equal(["https://example.com/kelmo", "https://example.com/sarnic", "https://example.com/videos", "https://example.com/community"], opened);
        Assert.DoesNotContain(host.Host.LogRecord.Entries, e => e.Level == LogLevel.Warning);
    }
}
