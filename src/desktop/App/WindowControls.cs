using Nightbreach.Core.Input;
using Nightbreach.Desktop.Timings;
using Raylib_cs;

namespace Nightbreach.Desktop.App;

/// <summary>
/// The window's own keys and the pointer: F11 full screen, F3 the timings overlay, Escape frees the
/// pointer, and the game's cursor and frame-rate wishes applied (the latter ignored when uncapped).
/// </summary>
internal sealed class WindowControls(TimingsOverlay timings, bool uncapped)
{
    CursorLockMode appliedLock = CursorLockMode.None;
    bool appliedVisible = true;
    int appliedFrameRate = int.MinValue;

    /// <summary>Reads F11 and Escape; runs before the frame so the game sees a freed pointer at once.</summary>
    public void BeforeFrame(CursorState cursor)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
        if (Raylib.IsKeyPressed(KeyboardKey.F3)) timings.Visible = !timings.Visible;
        if (Raylib.IsKeyPressed(KeyboardKey.Escape))
        {
            cursor.lockState = CursorLockMode.None;
            cursor.visible = true;
        }
    }

    /// <summary>Applies what the game asked of the pointer and the frame rate this frame.</summary>
    public void AfterFrame(CursorState cursor, int targetFrameRate)
    {
        if (cursor.lockState != appliedLock)
        {
            if (cursor.lockState == CursorLockMode.Locked) Raylib.DisableCursor();
            else Raylib.EnableCursor();
            appliedLock = cursor.lockState;
            appliedVisible = cursor.lockState != CursorLockMode.Locked;
        }
        if (cursor.lockState != CursorLockMode.Locked && cursor.visible != appliedVisible)
        {
            if (cursor.visible) Raylib.ShowCursor();
            else Raylib.HideCursor();
            appliedVisible = cursor.visible;
        }
        if (uncapped) targetFrameRate = 0;
        if (targetFrameRate != appliedFrameRate)
        {
            Raylib.SetTargetFPS(Math.Max(targetFrameRate, 0));
            appliedFrameRate = targetFrameRate;
        }
    }
}
