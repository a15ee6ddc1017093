namespace Nightbreach.Core.Prefs;

/// <summary>
/// The preferences as components see them, e.g. <c>PlayerPrefs.GetInt("Money")</c>. One per host;
/// every call goes straight to the host's store, so nothing here can go stale.
/// </summary>
public sealed class PlayerPrefs
{
    private readonly IPreferenceStore store;

    /// <summary>Wraps the host's store.</summary>
    /// <param name="store">The store that holds the values.</param>
    public PlayerPrefs(IPreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        this.store = store;
    }

    /// <inheritdoc cref="IPreferenceStore.GetInt(string)" />
    public int GetInt(string key) => store.GetInt(key);

    /// <inheritdoc cref="IPreferenceStore.GetFloat(string)" />
    public float GetFloat(string key) => store.GetFloat(key);

    /// <inheritdoc cref="IPreferenceStore.GetString(string)" />
    public string GetString(string key) => store.GetString(key);

    /// <inheritdoc cref="IPreferenceStore.SetInt(string, int)" />
    public void SetInt(string key, int value) => store.SetInt(key, value);

    /// <inheritdoc cref="IPreferenceStore.SetFloat(string, float)" />
    public void SetFloat(string key, float value) => store.SetFloat(key, value);

    /// <inheritdoc cref="IPreferenceStore.SetString(string, string)" />
    public void SetString(string key, string value) => store.SetString(key, value);

    /// <inheritdoc cref="IPreferenceStore.HasKey(string)" />
    public bool HasKey(string key) => store.HasKey(key);

    /// <inheritdoc cref="IPreferenceStore.DeleteKey(string)" />
    public void DeleteKey(string key) => store.DeleteKey(key);
}
