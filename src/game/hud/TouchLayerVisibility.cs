using Nightbreach.Core.Input;
using Nightbreach.Core.UI;
using Nightbreach.Game.Mission;

namespace Nightbreach.Game.Hud;

/// <summary>
/// Shows the on-screen controls only to a player on a touch screen: they stay invisible while keyboard,
/// mouse or gamepad are in use and appear with the first touch, unless the store asks to show them always.
/// Invisible, they still take touches, so the first touch already presses what it lands on (the mouse
/// reaches them only while the pointer is free, which a mission allows only under its panels). Shown while the mouse pointer is locked to the view, they fade to
/// <see cref="lockedAlpha"/>: the mouse cannot press them then and they would cover the view.
/// </summary>
public sealed class TouchLayerVisibility : Behaviour
{
    /// <summary>The controls' opacity while the pointer is locked.</summary>
    public float lockedAlpha = 0.3f;

    CanvasGroup? group;

    protected override void Awake() => group = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();

    // Applied as the layer appears too: the mission shows it with the HUD, and drawn at full opacity for
    // that one frame it flashed on screen (and made the window upload all its icons at once).
    protected override void OnEnable() => Apply();

    protected override void LateUpdate() => Apply();

    void Apply()
    {
        if (group is null) return;
        var shown = Input.lastDevice == InputDevice.Touch || PlayerPrefs.GetInt(PrefKeys.TouchAlways) == 1;
        group.alpha = !shown ? 0f : Cursor.lockState == CursorLockMode.Locked ? lockedAlpha : 1f;
    }
}
