/*
 * Checks how ProfileDirectory.Resolve chooses the profile directory. The first usable source wins:
 * the option, NIGHTBREACH_PROFILE, XDG_CONFIG_HOME, then HOME. The variables come from a lookup
 * function, so the process's real environment is not touched.
 */
using Nightbreach.Core.Prefs;

namespace Nightbreach.Core.Tests.Prefs;

public class ProfileDirectoryTests
{
    /// <summary>
    /// Null and empty both count as unset, and a relative XDG path is skipped in favour of HOME.
    /// The tilde and $HOME rows stay literal names, as nothing expands them.
    /// </summary>
    [Theory]
    [InlineData("/opt/p", "/env/p", "/xdg", "/home/u", "/opt/p")]
    [InlineData(null, "/env/p", "/xdg", "/home/u", "/env/p")]
    [InlineData("", "/env/p", "/xdg", "/home/u", "/env/p")]
    [InlineData(null, null, "/xdg", "/home/u", "/xdg/nightbreach")]
    [InlineData(null, "", "/xdg/", "/home/u", "/xdg/nightbreach")]
    [InlineData(null, null, "relative/xdg", "/home/u", "/home/u/.config/nightbreach")]
    [InlineData(null, null, "", "/home/u", "/home/u/.config/nightbreach")]
    [InlineData(null, null, null, "/home/u", "/home/u/.config/nightbreach")]
    [InlineData("profiles/a", null, null, "/home/u", "profiles/a")]
    [InlineData("~/p", null, null, "/home/u", "~/p")]
    [InlineData(null, "$HOME/p", null, "/home/u", "$HOME/p")]
    [InlineData("/opt/a/../b", null, null, "/home/u", "/opt/b")]
    public void Resolve_Sources_OptionThenVariableThenXdgThenHome(
        string? option, string? profileVariable, string? configHome, string? home, string expected)
    {
        var environment = new Dictionary<string, string?>
        {
            ["NIGHTBREACH_PROFILE"] = profileVariable,
            ["XDG_CONFIG_HOME"] = configHome,
            ["HOME"] = home,
        };

        var resolved = ProfileDirectory.Resolve(option, name => environment.GetValueOrDefault(name));

        // Both sides are full paths, so "profiles/a" is measured from the current directory.
        Assert.Equal(Path.GetFullPath(expected), resolved);
    }
}
