/*
 * Checks two desktop mappings without opening a window: the table from Raylib keys to the game's
 * key codes, and the process start made from an accepted web address.
 */
using Nightbreach.Core.Maths;
using Nightbreach.Core.Platform;
using Nightbreach.Desktop.Input;
using Nightbreach.Desktop.Platform;

namespace Nightbreach.Desktop.Tests.UI;

public sealed class DesktopMappingTests
{
    [Fact]
    public void RaylibKeys_EveryKeyboardKeyCode_HasOneRaylibKey()
    {
        var keyboardCodes = Enum.GetValues<KeyCode>().Where(k => k is not (KeyCode.None or KeyCode.Mouse0 or KeyCode.Mouse1 or KeyCode.Mouse2));

        var mapped = RaylibKeys.Table.Select(pair => pair.code).ToHashSet();

        Assert.All(keyboardCodes, code => Assert.Contains(code, mapped));
        // Equal counts mean no Raylib key is listed twice.
        Assert.Equal(RaylibKeys.Table.Count, RaylibKeys.Table.Select(pair => pair.key).Distinct().Count());
    }

    [Theory]
    [InlineData("https://example.com/store?id=1&x=$(reboot)")]
    [InlineData("http://example.com/a;b|c")]
    public void XdgOpener_Address_IsPassedAsOneArgumentWithoutAShell(string url)
    {
        Assert.True(UrlPolicy.TryAccept(url, out var address, out _));

        var start = XdgUrlOpener.StartInfo(address);

        Assert.Equal("xdg-open", start.FileName);
        Assert.False(start.UseShellExecute);
        // Shell characters such as $( ) ; and | must stay inside the single list entry, where they
        // are plain text.
        Assert.Equal(new[] { address.AbsoluteUri }, start.ArgumentList);
        Assert.Empty(start.Arguments);
    }
}
