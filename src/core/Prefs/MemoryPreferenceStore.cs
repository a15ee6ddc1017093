namespace Nightbreach.Core.Prefs;

/// <summary>A preference store that lives only as long as the process, for tests and throwaway hosts.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly PreferenceValues values = new();

    /// <inheritdoc />
    public int GetInt(string key) => values.GetInt(key);

    /// <inheritdoc />
    public float GetFloat(string key) => values.GetFloat(key);

    /// <inheritdoc />
    public string GetString(string key) => values.GetString(key);

    /// <inheritdoc />
    public void SetInt(string key, int value) => values.SetInt(key, value);

    /// <inheritdoc />
    public void SetFloat(string key, float value) => values.SetFloat(key, value);

    /// <inheritdoc />
    public void SetString(string key, string value) => values.SetString(key, value);

    /// <inheritdoc />
    public bool HasKey(string key) => values.HasKey(key);

    /// <inheritdoc />
    public void DeleteKey(string key) => values.DeleteKey(key);

    /// <inheritdoc />
    public void DeleteAll() => values.DeleteAll();
}
