namespace Nightbreach.Core.Prefs;

/// <summary>
/// Persistent preferences: int, float and string values by key, in one namespace of keys.
/// Reads never throw: an absent key, or one holding another type, reads as 0, 0f or "".
/// A write is seen by every later read at once and, in a persistent store, survives a restart
/// without any save call.
/// </summary>
public interface IPreferenceStore
{
    /// <summary>Reads an int.</summary>
    /// <param name="key">The key.</param>
    /// <returns>The stored int, or 0.</returns>
    int GetInt(string key);

    /// <summary>Reads a float.</summary>
    /// <param name="key">The key.</param>
    /// <returns>The stored float, or 0f.</returns>
    float GetFloat(string key);

    /// <summary>Reads a string.</summary>
    /// <param name="key">The key.</param>
    /// <returns>The stored string, or "".</returns>
    string GetString(string key);

    /// <summary>Stores an int, replacing whatever the key held.</summary>
    /// <param name="key">The key.</param>
    /// <param name="value">The value.</param>
    void SetInt(string key, int value);

    /// <summary>Stores a float, replacing whatever the key held.</summary>
    /// <param name="key">The key.</param>
    /// <param name="value">The value, kept bit for bit.</param>
    void SetFloat(string key, float value);

    /// <summary>Stores a string, replacing whatever the key held.</summary>
    /// <param name="key">The key.</param>
    /// <param name="value">The value.</param>
    void SetString(string key, string value);

    /// <summary>Whether the key holds a value of any type.</summary>
    /// <param name="key">The key.</param>
    /// <returns>True when a value is stored.</returns>
    bool HasKey(string key);

    /// <summary>Removes the key's value, if any.</summary>
    /// <param name="key">The key.</param>
    void DeleteKey(string key);

    /// <summary>Removes every value.</summary>
    void DeleteAll();
}
