using Nightbreach.Core.Input;
using Nightbreach.Core.Rendering;
using Nightbreach.Desktop.Timings;
using Raylib_cs;

namespace Nightbreach.Desktop.App;

/// <summary>
/// The window's own keys and the game's wishes: F11 switches between a window and full screen (the
/// game's <see cref="Screen.fullScreen"/> follows it and can ask for either), F3 shows the timings overlay,
/// and the pointer and frame-rate wishes are applied (the latter ignored when uncapped). Escape is the
/// game's: in a mission it opens the pause panel, which frees the pointer.
/// </summary>
internal sealed class WindowControls(TimingsOverlay timings, bool uncapped)
{
    CursorLockMode appliedLock = CursorLockMode.None;
    bool appliedVisible = true;
    int appliedFrameRate = int.MinValue;
    bool appliedFullScreen;

    /// <summary>Reads F11 and applies the game's window mode; runs before the frame, so the game sees the new size at once.</summary>
    public void BeforeFrame(Screen screen)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) screen.fullScreen = !screen.fullScreen;
        if (Raylib.IsKeyPressed(KeyboardKey.F3)) timings.Visible = !timings.Visible;
        if (screen.fullScreen == appliedFullScreen) return;
        Raylib.ToggleBorderlessWindowed();
        appliedFullScreen = screen.fullScreen;
        screen.SetWindowSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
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
