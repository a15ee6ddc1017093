using Nightbreach.Core.Input;

namespace Nightbreach.Game.Options;

/// <summary>
/// One thing the player does in a mission that a key or mouse button can be bound to: its name in the
/// store, its label, what it produces for the game (the key code, button or axis the game's logic
/// reads) and its two default keys.
/// </summary>
public sealed record GameAction(string Id, string Label, InputTarget Target, KeyCode DefaultKey, KeyCode DefaultAlternate = KeyCode.None)
{
    /// <summary>The default key of slot <paramref name="slot"/> (0 the first, 1 the alternate).</summary>
    public KeyCode Default(int slot) => slot == 0 ? DefaultKey : DefaultAlternate;

    /// <summary>The store key of slot <paramref name="slot"/>.</summary>
    public string StoreKey(int slot) => Mission.PrefKeys.KeyBindingPrefix + Id + (slot == 0 ? "" : ".2");
}
