namespace Nightbreach.Core.Prefs;

/// <summary>Finds the directory that holds the player's profile, such as prefs.json.</summary>
public static class ProfileDirectory
{
    /// <summary>The environment variable that overrides the profile directory.</summary>
    public const string EnvironmentVariable = "NIGHTBREACH_PROFILE";

    /// <summary>
    /// Picks the profile directory: the <c>--profile</c> option, else the NIGHTBREACH_PROFILE
    /// variable, else $XDG_CONFIG_HOME/nightbreach, else ~/.config/nightbreach. The option and the
    /// variable are taken literally (no ~ or $ expansion) and made absolute against the current
    /// directory. A relative XDG_CONFIG_HOME is ignored, as the XDG rules require. Creates nothing.
    /// </summary>
    /// <param name="optionValue">The value of the <c>--profile</c> option, or null when absent.</param>
    /// <param name="getEnvironmentVariable">Looks up an environment variable, giving null when unset.</param>
    /// <returns>The full path of the profile directory.</returns>
    public static string Resolve(string? optionValue, Func<string, string?> getEnvironmentVariable)
    {
        ArgumentNullException.ThrowIfNull(getEnvironmentVariable);
        if (!string.IsNullOrEmpty(optionValue))
        {
            return Path.GetFullPath(optionValue);
        }

        var fromVariable = getEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrEmpty(fromVariable))
        {
            return Path.GetFullPath(fromVariable);
        }

        var configHome = getEnvironmentVariable("XDG_CONFIG_HOME");
        if (!string.IsNullOrEmpty(configHome) && Path.IsPathFullyQualified(configHome))
        {
            return Path.GetFullPath(Path.Combine(configHome, "nightbreach"));
        }

        var home = getEnvironmentVariable("HOME");
        if (string.IsNullOrEmpty(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }

        return Path.GetFullPath(Path.Combine(home, ".config", "nightbreach"));
    }
}
