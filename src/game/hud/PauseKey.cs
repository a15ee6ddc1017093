using Nightbreach.Game.Mission;
using Nightbreach.Game.Options;
using Nightbreach.Game.Players;

namespace Nightbreach.Game.Hud;

/// <summary>
/// Escape in a mission (and a gamepad's Start, which presses it): on its release it opens the pause panel,
/// or, while the panel shows, resumes; while the settings screen shows it goes back a step there. The end
/// screen has buttons only.
/// </summary>
/// <remarks>
/// The view's own rule frees the pointer on the same release, so after resuming the pointer is taken back
/// one frame later.
/// </remarks>
public sealed class PauseKey : Behaviour
{
    public Manager? manager;
    public SettingsScreen? settings;
    public RigidbodyFirstPersonController? controller;

    protected override void Update()
    {
        if (!Input.GetKeyUp(KeyCode.Escape) || manager is null) return;
        if (settings is not null && settings.isOpen)
        {
            settings.Back();
            return;
        }
        if (manager.MissionComplete.activeSelf) return;
        var resuming = manager.pause.activeSelf;
        manager.Pause();
        if (resuming) StartCoroutine(TakePointerBack());
    }

    System.Collections.IEnumerator TakePointerBack()
    {
        yield return null;
        if (controller is not null && manager is not null && !manager.pause.activeSelf && settings is not { isOpen: true })
            controller.mouseLook.m_cursorIsLocked = true;
    }
}
