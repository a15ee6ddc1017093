namespace Nightbreach.Core.Prefs;

/// <summary>Another running copy of the game holds the profile's lock.</summary>
public sealed class ProfileInUseException : Exception
{
    /// <summary>Says which profile is taken.</summary>
    public ProfileInUseException(string directory, Exception inner)
        : base($"Another copy of Nightbreach is already running with the profile {directory}. "
            + "Close it first, or give this copy a profile of its own with --profile DIR.", inner)
    {
        Directory = directory;
    }

    /// <summary>The profile directory.</summary>
    public string Directory { get; }
}
