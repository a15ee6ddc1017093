using Nightbreach.Core.Logging;
using Nightbreach.Core.Prefs;

namespace Nightbreach.Desktop.App;

/// <summary>The player's profile: the preference store and the log file beside it, with log lines also on standard error.</summary>
public sealed class GameProfile : IDisposable
{
    /// <summary>The log file's name inside the profile directory.</summary>
    public const string LogFileName = "nightbreach.log";

    readonly FileLogSink file;

    GameProfile(string directory)
    {
        Directory = directory;
        file = new FileLogSink(Path.Combine(directory, LogFileName));
        Sinks = [new StandardErrorSink(), file];
        Store = new FilePreferenceStore(directory, CreateLog());
    }

    /// <summary>The profile directory.</summary>
    public string Directory { get; }

    /// <summary>The preference store.</summary>
    public IPreferenceStore Store { get; }

    /// <summary>Where the host's log lines go.</summary>
    public IReadOnlyList<ILogSink> Sinks { get; }

    /// <summary>A log writing to the profile's sinks, for what speaks before a host exists (the store, raylib).</summary>
    public GameLog CreateLog()
    {
        var log = new GameLog();
        foreach (var sink in Sinks) log.AddSink(sink);
        return log;
    }

    /// <summary>Opens the profile chosen by --profile, NIGHTBREACH_PROFILE or the XDG rules.</summary>
    public static GameProfile Open(string? option) => new(ProfileDirectory.Resolve(option, Environment.GetEnvironmentVariable));

    /// <summary>Closes the log file.</summary>
    public void Dispose() => file.Dispose();
}
