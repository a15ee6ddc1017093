using Nightbreach.Core.Input;
using Nightbreach.Core.UI;

namespace Nightbreach.Game.Hud;

/// <summary>
/// Fades the on-screen controls while the mouse pointer is locked to the view: the mouse cannot press
/// them then, and at full strength they would cover the view of a player using mouse and keys. Once
/// the pointer is freed (or on a touch screen, where it is not locked) they show in full.
/// </summary>
public sealed class LockedPointerDim : Behaviour
{
    /// <summary>The controls' opacity while the pointer is locked.</summary>
    public float lockedAlpha = 0.3f;

    CanvasGroup? group;

    protected override void Awake() => group = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();

    protected override void LateUpdate()
    {
        if (group is not null) group.alpha = Cursor.lockState == CursorLockMode.Locked ? lockedAlpha : 1f;
    }
}
