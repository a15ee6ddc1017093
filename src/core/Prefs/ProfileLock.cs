namespace Nightbreach.Core.Prefs;

/// <summary>
/// Keeps a second copy of the game off a profile that one copy is using: two writers of one
/// prefs.json would each save over the other's changes. The lock is the operating system's lock on
/// a file in the profile directory, so it ends with the process, however the process ends; the file
/// itself stays (removing it would let a third copy lock a different file).
/// </summary>
public sealed class ProfileLock : IDisposable
{
    /// <summary>The lock file's name inside the profile directory.</summary>
    public const string FileName = "nightbreach.lock";

    // The error numbers .NET reports when another process holds the lock: EWOULDBLOCK on Linux,
    // the sharing violation on Windows.
    private const int WouldBlock = 11;
    private const int SharingViolation = unchecked((int)0x80070020);

    private readonly FileStream stream;

    private ProfileLock(FileStream stream) => this.stream = stream;

    /// <summary>Locks the profile in <paramref name="directory"/>, creating the directory when missing.</summary>
    /// <exception cref="ProfileInUseException">Another process holds the lock.</exception>
    /// <exception cref="IOException">The directory or the lock file cannot be made.</exception>
    /// <exception cref="UnauthorizedAccessException">The directory cannot be written.</exception>
    public static ProfileLock Acquire(string directory)
    {
        ArgumentNullException.ThrowIfNull(directory);
        var full = Path.GetFullPath(directory);
        Directory.CreateDirectory(full);
        var path = Path.Combine(full, FileName);
        try
        {
            // FileShare.None takes an exclusive lock that any other opener of the file is refused.
            return new ProfileLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (e.HResult is WouldBlock or SharingViolation)
        {
            throw new ProfileInUseException(full, e);
        }
    }

    /// <summary>Releases the lock.</summary>
    public void Dispose() => stream.Dispose();
}
