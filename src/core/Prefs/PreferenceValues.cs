using System.Text.Json.Serialization;

namespace Nightbreach.Core.Prefs;

/// <summary>
/// The values of a store, one map per type, which is also the shape of prefs.json. Setting a key
/// removes it from the other maps, so a key holds one value of one type. The Set and Delete methods
/// report whether anything changed, so persistent stores can skip needless writes.
/// </summary>
internal sealed class PreferenceValues
{
    [JsonPropertyName("ints")]
    public Dictionary<string, int> Ints { get; set; } = [];

    [JsonPropertyName("floats")]
    public Dictionary<string, float> Floats { get; set; } = [];

    [JsonPropertyName("strings")]
    public Dictionary<string, string> Strings { get; set; } = [];

    /// <summary>False for a parsed file with a map or a string set to null.</summary>
    public bool IsWellFormed() =>
        Ints is not null && Floats is not null && Strings is not null && !Strings.ContainsValue(null!);

    public int GetInt(string key) => key is not null && Ints.TryGetValue(key, out var value) ? value : 0;

    public float GetFloat(string key) => key is not null && Floats.TryGetValue(key, out var value) ? value : 0f;

    public string GetString(string key) => key is not null && Strings.TryGetValue(key, out var value) ? value : "";

    public bool HasKey(string key) =>
        key is not null && (Ints.ContainsKey(key) || Floats.ContainsKey(key) || Strings.ContainsKey(key));

    public bool SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (Ints.TryGetValue(key, out var old) && old == value)
        {
            return false;
        }

        Replace(Ints, key, value);
        return true;
    }

    public bool SetFloat(string key, float value)
    {
        ArgumentNullException.ThrowIfNull(key);

        // Bitwise, so that storing -0 over 0, or one NaN over another, is still a change.
        if (Floats.TryGetValue(key, out var old)
            && BitConverter.SingleToInt32Bits(old) == BitConverter.SingleToInt32Bits(value))
        {
            return false;
        }

        Replace(Floats, key, value);
        return true;
    }

    public bool SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        if (Strings.TryGetValue(key, out var old) && string.Equals(old, value, StringComparison.Ordinal))
        {
            return false;
        }

        Replace(Strings, key, value);
        return true;
    }

    public bool DeleteKey(string key)
    {
        if (key is null)
        {
            return false;
        }

        // Non-short-circuiting: a hand-edited file may hold the key in several maps.
        return Ints.Remove(key) | Floats.Remove(key) | Strings.Remove(key);
    }

    public bool DeleteAll()
    {
        if (Ints.Count == 0 && Floats.Count == 0 && Strings.Count == 0)
        {
            return false;
        }

        Ints.Clear();
        Floats.Clear();
        Strings.Clear();
        return true;
    }

    private void Replace<T>(Dictionary<string, T> map, string key, T value)
    {
        DeleteKey(key);
        map[key] = value;
    }
}
