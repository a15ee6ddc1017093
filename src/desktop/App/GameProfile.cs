using Nightbreach.Core.Logging;
using Nightbreach.Core.Prefs;

namespace Nightbreach.Desktop.App;

/// <summary>
/// The player's profile: its lock, the preference store and the log file beside it, with log lines
/// also on standard error. Only one copy of the game opens a profile at a time.
/// </summary>
public sealed class GameProfile : IDisposable
{
    /// <summary>The log file's name inside the profile directory.</summary>
    public const string LogFileName = "nightbreach.log";

    readonly ProfileLock? profileLock;
    readonly FileLogSink file;

    GameProfile(string directory)
    {
        Directory = directory;
        string? lockProblem = null;
        try
        {
            profileLock = ProfileLock.Acquire(directory);
        }
        catch (ProfileInUseException e)
        {
            throw new InvalidOperationException(e.Message, e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An unwritable profile still plays, with its values kept in memory; the store says so too.
            lockProblem = e.Message;
        }
        file = new FileLogSink(Path.Combine(directory, LogFileName));
        Sinks = [new StandardErrorSink(), file];
        var log = CreateLog();
        if (lockProblem is not null) log.LogWarning($"The profile {directory} could not be locked ({lockProblem}); a second copy of the game would not be kept off it.");
        Store = new FilePreferenceStore(directory, log);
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
    /// <exception cref="InvalidOperationException">Another copy of the game is using the profile.</exception>
    public static GameProfile Open(string? option) => new(ProfileDirectory.Resolve(option, Environment.GetEnvironmentVariable));

    /// <summary>Closes the log file and releases the profile.</summary>
    public void Dispose()
    {
        file.Dispose();
        profileLock?.Dispose();
    }
}
