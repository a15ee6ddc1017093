using Nightbreach.Core.Logging;

namespace Nightbreach.Core.Prefs;

/// <summary>
/// The preferences as components see them, e.g. <c>PlayerPrefs.GetInt("Money")</c>. One per host;
/// every call goes straight to the host's store, so nothing here can go stale.
/// </summary>
/// <remarks>
/// The store keeps whatever a file held, NaN and 1e30 included. Code that needs a usable number
/// reads it with <see cref="GetFloatInRange"/> or <see cref="GetIntInRange"/>, which stand in the
/// key's usual value for anything else and say so once per key and run.
/// </remarks>
public sealed class PlayerPrefs
{
    private readonly IPreferenceStore store;
    private readonly GameLog? log;
    private readonly HashSet<string> reported = [];

    /// <summary>Wraps the host's store.</summary>
    /// <param name="store">The store that holds the values.</param>
    /// <param name="log">Where an unusable stored value is reported; null reports nothing.</param>
    public PlayerPrefs(IPreferenceStore store, GameLog? log = null)
    {
        ArgumentNullException.ThrowIfNull(store);
        this.store = store;
        this.log = log;
    }

    /// <inheritdoc cref="IPreferenceStore.GetInt(string)" />
    public int GetInt(string key) => store.GetInt(key);

    /// <inheritdoc cref="IPreferenceStore.GetFloat(string)" />
    public float GetFloat(string key) => store.GetFloat(key);

    /// <inheritdoc cref="IPreferenceStore.GetString(string)" />
    public string GetString(string key) => store.GetString(key);

    /// <summary>
    /// Reads a float that must be finite and within [<paramref name="min"/>, <paramref name="max"/>].
    /// A stored value outside the range, NaN or infinite gives <paramref name="fallback"/> and one
    /// warning for the key in this run; an absent key reads as 0 if the range holds it, else as the
    /// fallback, silently. The store is left as it is.
    /// </summary>
    public float GetFloatInRange(string key, float min, float max, float fallback)
    {
        var value = store.GetFloat(key);
        if (float.IsFinite(value) && value >= min && value <= max) return value;
        Report(key, value, min, max, fallback);
        return fallback;
    }

    /// <summary>
    /// Reads an int that must be within [<paramref name="min"/>, <paramref name="max"/>], with the
    /// same rules as <see cref="GetFloatInRange"/>.
    /// </summary>
    public int GetIntInRange(string key, int min, int max, int fallback)
    {
        var value = store.GetInt(key);
        if (value >= min && value <= max) return value;
        Report(key, value, min, max, fallback);
        return fallback;
    }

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

    // Absent keys read as 0 without any damage to report.
    private void Report(string key, object value, object min, object max, object fallback)
    {
        if (store.HasKey(key) && reported.Add(key))
        {
            log?.LogWarning(FormattableString.Invariant($"\"{key}\" holds {value}, but a value from {min} to {max} is needed; using {fallback}."));
        }
    }
}
