using Nightbreach.Core.Maths;
using Raylib_cs;

namespace Nightbreach.Desktop.Input;

/// <summary>Which raylib key stands for each of the game's key codes (the mouse buttons come from the mouse).</summary>
public static class RaylibKeys
{
    /// <summary>Every keyboard key the game can read, paired with its raylib key.</summary>
    public static readonly IReadOnlyList<(KeyCode code, KeyboardKey key)> Table = Build();

    static readonly Dictionary<KeyboardKey, KeyCode> Codes = Table.ToDictionary(entry => entry.key, entry => entry.code);

    /// <summary>The game's key for <paramref name="key"/>, or <see cref="KeyCode.None"/> for a key the game does not read.</summary>
    public static KeyCode CodeOf(KeyboardKey key) => Codes.GetValueOrDefault(key, KeyCode.None);

    static (KeyCode, KeyboardKey)[] Build()
    {
        var table = new List<(KeyCode, KeyboardKey)>();
        for (var i = 0; i < 26; i++) table.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++) table.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        for (var i = 0; i < 12; i++) table.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        table.AddRange(new[]
        {
            (KeyCode.Space, KeyboardKey.Space),
            (KeyCode.Return, KeyboardKey.Enter),
            (KeyCode.Escape, KeyboardKey.Escape),
            (KeyCode.Tab, KeyboardKey.Tab),
            (KeyCode.Backspace, KeyboardKey.Backspace),
            (KeyCode.Delete, KeyboardKey.Delete),
            (KeyCode.LeftShift, KeyboardKey.LeftShift),
            (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl),
            (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt),
            (KeyCode.UpArrow, KeyboardKey.Up),
            (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.LeftArrow, KeyboardKey.Left),
            (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.Home, KeyboardKey.Home),
            (KeyCode.End, KeyboardKey.End),
            // The keypad's Enter counts as Return.
            (KeyCode.Return, KeyboardKey.KpEnter),
        });
        return table.ToArray();
    }
}
