using System.Text;
using Nightbreach.Core.Input;
using Raylib_cs;

namespace Nightbreach.Desktop.Input;

/// <summary>
/// The window's keyboard and mouse as a game input source. A key or button pressed and released
/// between two frames counts as held for one frame, so a quick tap is never lost: keys come from
/// raylib's queue of presses, mouse buttons from <see cref="MouseButtonTaps"/>.
/// </summary>
public sealed class KeyboardMouseSource : IInputSource
{
    readonly CursorState cursor;
    readonly KeyboardMouseState state = new();
    readonly KeyboardMouseMapper mapper;
    readonly StringBuilder typed = new();
    bool lockedAtLastPoll;

    /// <summary>A source for <paramref name="input"/>: it reads the input's device settings and turns the view only while its cursor is locked.</summary>
    public KeyboardMouseSource(InputSystem input)
    {
        cursor = input.Cursor;
        mapper = new KeyboardMouseMapper(input.Devices);
    }

    /// <inheritdoc/>
    public void Poll(InputFrame frame)
    {
        Array.Clear(state.Keys);
        // By index: a foreach over the read-only list would box its enumerator every frame.
        var table = RaylibKeys.Table;
        for (var i = 0; i < table.Count; i++)
            if (Raylib.IsKeyDown(table[i].key)) state.SetKey(table[i].code, true);
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            state.SetKey(RaylibKeys.CodeOf((KeyboardKey)key), true);
        for (var button = 0; button < state.MouseButtons.Length; button++)
            state.MouseButtons[button] = Raylib.IsMouseButtonDown((MouseButton)button) | MouseButtonTaps.TakePresses(button) > 0;
        state.MousePosition = Raylib.GetMousePosition();
        state.MouseDelta = Raylib.GetMouseDelta();
        typed.Clear();
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c is >= 32 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF)) typed.Append(char.ConvertFromUtf32(c));
        state.TypedText = typed.ToString();

        // The window captures the pointer after the frame that asked for it, and the motion read
        // one frame later still predates the capture. So the mapper sees the lock one poll late and
        // drops the motion of its first locked frame, which holds the pointer's jump to the middle.
        mapper.Map(state, lockedAtLastPoll, frame);
        lockedAtLastPoll = cursor.lockState == CursorLockMode.Locked;
    }
}
