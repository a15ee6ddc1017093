using Nightbreach.Core.Input;
using Raylib_cs;

namespace Nightbreach.Desktop.Input;

/// <summary>Fingers on a touch screen as a game input source, for the on-screen controls.</summary>
/// <remarks>raylib also reports a pressed mouse as touch point 0; that point is left to the mouse so it does not count twice.</remarks>
public sealed class TouchScreenSource : IInputSource
{
    /// <inheritdoc/>
    public void Poll(InputFrame frame)
    {
        var count = Raylib.GetTouchPointCount();
        if (count == 0) return;
        var mouse = Raylib.GetMousePosition();
        var mouseDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        for (var i = 0; i < count; i++)
        {
            var position = Raylib.GetTouchPosition(i);
            if (mouseDown && Vec2.DistanceSquared(position, mouse) < 1f) continue;
            frame.AddTouch(Raylib.GetTouchPointId(i), position);
        }
    }
}
