using Nightbreach.Game.Mission;
using Nightbreach.Game.Options;
using Nightbreach.Game.Players;

namespace Nightbreach.Game.Hud;

/// <summary>
/// Escape in a mission (and a gamepad's Start, which presses it) opens the pause panel on its release.
/// While the pause panel or the settings screen shows, their focus scopes take Escape (and B) on its press
/// instead: resume, or a step back in the settings. The end screen has buttons only.
/// </summary>
/// <remarks>
/// The view's own rule frees the pointer on the release, so after resuming by Escape the pointer is taken
/// back one frame later.
/// </remarks>
public sealed class PauseKey : Behaviour
{
    public Manager? manager;
    public SettingsScreen? settings;
    public RigidbodyFirstPersonController? controller;

    bool panelShown;
    bool pressTaken;

    protected override void Update()
    {
        if (manager is null) return;
        // The focus scopes ran before this, so a press that found a panel shown was theirs.
        if (Input.GetKeyDown(KeyCode.Escape)) pressTaken = panelShown;
        if (!Input.GetKeyUp(KeyCode.Escape)) return;
        if (pressTaken)
        {
            pressTaken = false;
            if (!PanelShown) StartCoroutine(TakePointerBack());
            return;
        }
        if (!PanelShown && !manager.MissionComplete.activeSelf) manager.Pause();
    }

    protected override void LateUpdate() => panelShown = PanelShown;

    bool PanelShown => manager is not null && (manager.pause.activeSelf || settings is { isOpen: true });

    System.Collections.IEnumerator TakePointerBack()
    {
        yield return null;
        if (controller is not null && !PanelShown) controller.mouseLook.m_cursorIsLocked = true;
    }
}
