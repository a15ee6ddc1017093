using Nightbreach.Core.Logging;

namespace Nightbreach.Core.Prefs;

/// <summary>
/// The player's preferences, kept in prefs.json in the profile directory. Every change is written
/// through to the file at once, so nothing is lost if the game is killed. The file is read once, when
/// the store is created; if it is damaged the last good copy is used. Disk problems become warnings
/// in the log and the values stay usable in memory. Use from the game thread.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    private readonly PreferenceFile file;
    private readonly PreferenceValues values;

    /// <summary>Opens the preferences in <paramref name="directory"/>, which is created on the first write.</summary>
    /// <param name="directory">The profile directory.</param>
    /// <param name="log">Receives a warning for a damaged file or a failed write.</param>
    public FilePreferenceStore(string directory, GameLog log)
    {
        ArgumentNullException.ThrowIfNull(directory);
        ArgumentNullException.ThrowIfNull(log);
        file = new PreferenceFile(directory, log);
        values = file.Load();
    }

    /// <summary>The full path of prefs.json.</summary>
    public string FilePath => file.FilePath;

    /// <inheritdoc />
    public int GetInt(string key) => values.GetInt(key);

    /// <inheritdoc />
    public float GetFloat(string key) => values.GetFloat(key);

    /// <inheritdoc />
    public string GetString(string key) => values.GetString(key);

    /// <inheritdoc />
    public void SetInt(string key, int value) => SaveIf(values.SetInt(key, value));

    /// <inheritdoc />
    public void SetFloat(string key, float value) => SaveIf(values.SetFloat(key, value));

    /// <inheritdoc />
    public void SetString(string key, string value) => SaveIf(values.SetString(key, value));

    /// <inheritdoc />
    public bool HasKey(string key) => values.HasKey(key);

    /// <inheritdoc />
    public void DeleteKey(string key) => SaveIf(values.DeleteKey(key));

    /// <inheritdoc />
    public void DeleteAll() => SaveIf(values.DeleteAll());

    private void SaveIf(bool changed)
    {
        if (changed)
        {
            file.Save(values);
        }
    }
}
