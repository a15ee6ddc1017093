using Nightbreach.Game.Players;

namespace Nightbreach.Game.Hud;

/// <summary>Frees the mouse pointer while a panel with buttons (pause, end screen) is shown, and gives it back to the view when the panel goes.</summary>
public sealed class CursorRelease : Behaviour
{
    public RigidbodyFirstPersonController? controller;

    protected override void OnEnable() => controller?.mouseLook.SetCursorLock(false);

    protected override void OnDisable()
    {
        if (controller is null) return;
        controller.mouseLook.lockCursor = true;
        controller.mouseLook.m_cursorIsLocked = true;
    }
}
