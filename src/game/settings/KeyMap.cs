using Nightbreach.Core.Input;
using Nightbreach.Core.Logging;
using Nightbreach.Core.Prefs;

namespace Nightbreach.Game.Options;

/// <summary>
/// The player's keys: two slots for each action of <see cref="GameActions"/>, each a key, a mouse button
/// or none. No key serves two slots and no reserved key serves any. Stored one string per slot
/// (<see cref="GameAction.StoreKey"/>), applied to the keyboard mapper in missions.
/// </summary>
public sealed class KeyMap
{
    /// <summary>The slots per action: the key and an alternate.</summary>
    public const int Slots = 2;

    /// <summary>What a slot holding no key is stored as.</summary>
    public const string NoKey = "None";

    static readonly Dictionary<string, KeyCode> Names = Enum.GetValues<KeyCode>().ToDictionary(key => key.ToString(), StringComparer.Ordinal);

    readonly KeyCode[] keys = new KeyCode[GameActions.All.Count * Slots];

    KeyMap() => ResetToDefaults();

    /// <summary>The default keys.</summary>
    public static KeyMap Defaults() => new();

    /// <summary>
    /// The stored keys. An absent slot holds its default; a slot holding something that is not a key name,
    /// a reserved key or a key an earlier slot already holds gets its default if that is free, else none,
    /// with one warning; the store is left as it is.
    /// </summary>
    public static KeyMap Load(PlayerPrefs prefs, GameLog log)
    {
        var map = new KeyMap();
        map.keys.AsSpan().Clear();
        var decided = new bool[map.keys.Length];
        for (var i = 0; i < map.keys.Length; i++)
        {
            var action = GameActions.All[i / Slots];
            var text = prefs.GetString(action.StoreKey(i % Slots));
            if (text.Length == 0) continue;
            if (text == NoKey)
            {
                decided[i] = true;
                continue;
            }
            var refusal = Names.TryGetValue(text, out var key) ? map.Usable(key) : "it names no key";
            if (refusal is null)
            {
                map.keys[i] = key;
                decided[i] = true;
            }
            else log.LogWarning($"The stored key '{text}' for {action.Label} cannot be used ({refusal}); its default is used where it is free.");
        }
        // Slots without a usable stored key take their default, unless a stored slot already holds it.
        for (var i = 0; i < map.keys.Length; i++)
        {
            var fallback = GameActions.All[i / Slots].Default(i % Slots);
            if (!decided[i] && fallback != KeyCode.None && map.HolderOf(fallback) is null) map.keys[i] = fallback;
        }
        return map;
    }

    /// <summary>Writes every slot to the store.</summary>
    public void Save(PlayerPrefs prefs)
    {
        for (var a = 0; a < GameActions.All.Count; a++)
            for (var slot = 0; slot < Slots; slot++)
            {
                var key = keys[a * Slots + slot];
                prefs.SetString(GameActions.All[a].StoreKey(slot), key == KeyCode.None ? NoKey : key.ToString());
            }
    }

    /// <summary>The key in <paramref name="slot"/> of <paramref name="action"/>, or <see cref="KeyCode.None"/>.</summary>
    public KeyCode Get(GameAction action, int slot) => keys[Index(action, slot)];

    /// <summary>The first key that does <paramref name="action"/>, or <see cref="KeyCode.None"/> when it has none.</summary>
    public KeyCode FirstKey(GameAction action)
    {
        for (var slot = 0; slot < Slots; slot++)
            if (Get(action, slot) is var key and not KeyCode.None) return key;
        return KeyCode.None;
    }

    /// <summary>
    /// Puts <paramref name="key"/> in <paramref name="slot"/> of <paramref name="action"/> unless it is reserved
    /// or another slot holds it; says why when it refuses. Binding a slot to the key it holds changes nothing.
    /// </summary>
    public string? TryBind(GameAction action, int slot, KeyCode key)
    {
        var index = Index(action, slot);
        if (keys[index] == key) return null;
        if (Usable(key) is { } refusal) return refusal;
        keys[index] = key;
        return null;
    }

    /// <summary>Empties <paramref name="slot"/> of <paramref name="action"/>.</summary>
    public void Clear(GameAction action, int slot) => keys[Index(action, slot)] = KeyCode.None;

    /// <summary>Puts every default key back.</summary>
    public void ResetToDefaults()
    {
        for (var a = 0; a < GameActions.All.Count; a++)
            for (var slot = 0; slot < Slots; slot++) keys[a * Slots + slot] = GameActions.All[a].Default(slot);
    }

    /// <summary>Makes <paramref name="bindings"/> do exactly what this map says: each held key produces its action and nothing else is bound.</summary>
    public void ApplyTo(KeyBindings bindings)
    {
        bindings.Clear();
        for (var a = 0; a < GameActions.All.Count; a++)
            for (var slot = 0; slot < Slots; slot++)
                if (keys[a * Slots + slot] is var key and not KeyCode.None) bindings.Bind(key, GameActions.All[a].Target);
    }

    /// <summary>The name a player reads for <paramref name="key"/> ("Left mouse", "Up arrow", "1", "None").</summary>
    public static string Describe(KeyCode key) => KeyNames.Long(key);

    string? Usable(KeyCode key)
    {
        if (key == KeyCode.None) return "no key was pressed";
        if (GameActions.Reserved.Contains(key)) return $"{Describe(key)} is kept for {ReservedUse(key)}";
        if (HolderOf(key) is { } holder) return $"{Describe(key)} is already used by {holder.Label}";
        return null;
    }

    static string ReservedUse(KeyCode key) => key switch
    {
        KeyCode.Escape => "the pause menu",
        KeyCode.F11 => "switching full screen",
        _ => "the frame timings",
    };

    GameAction? HolderOf(KeyCode key)
    {
        var index = Array.IndexOf(keys, key);
        return index < 0 ? null : GameActions.All[index / Slots];
    }

    static int Index(GameAction action, int slot)
    {
        if (slot is < 0 or >= Slots) throw new ArgumentOutOfRangeException(nameof(slot), slot, $"An action has {Slots} slots.");
        var a = IndexOf(action);
        return a * Slots + slot;
    }

    static int IndexOf(GameAction action)
    {
        for (var i = 0; i < GameActions.All.Count; i++)
            if (ReferenceEquals(GameActions.All[i], action) || GameActions.All[i].Id == action.Id) return i;
        throw new ArgumentException($"'{action.Id}' is not one of the game's actions.", nameof(action));
    }
}
