using Nightbreach.Core.UI;

namespace Nightbreach.Game.Options;

/// <summary>
/// The layout editor's screen: the controls where the layout puts them, a frame round the selected one,
/// and the editor's buttons. It hides the settings panel while it shows and drops the selection when it
/// closes, so keys pressed elsewhere move nothing.
/// </summary>
public sealed class HudEditorScreen : Behaviour
{
    const float FramePadding = 12f;

    public Settings? settings;
    public GameObject? settingsPanel;

    /// <summary>True while the editor shows.</summary>
    public bool isOpen => gameObject.activeSelf;

    /// <summary>Shows the editor. Bound to the HUD page's edit button.</summary>
    public void Open()
    {
        settingsPanel?.SetActive(false);
        gameObject.SetActive(true);
    }

    /// <summary>Leaves the editor for the settings panel. Bound to its Done button.</summary>
    public void Close()
    {
        if (settings is not null) settings.currentObject = null;
        gameObject.SetActive(false);
        settingsPanel?.SetActive(true);
    }

    /// <summary>Lets go of the selected control, or, with none selected, leaves the editor. Escape and the gamepad's B.</summary>
    public void Back()
    {
        if (settings?.currentObject is not null) settings.currentObject = null;
        else Close();
    }

    protected override void LateUpdate()
    {
        if (settings?.SelectionUI is not { } frame) return;
        var selected = settings.currentObject;
        if (frame.gameObject.activeSelf != (selected is not null)) frame.gameObject.SetActive(selected is not null);
        if (selected is null) return;
        // The frame sits on the control's pivot like the control, a little larger all round.
        var size = selected.rect.size * new Vec2(MathF.Abs(selected.localScale.X), MathF.Abs(selected.localScale.Y));
        var padded = size + new Vec2(2f * FramePadding);
        frame.sizeDelta = padded;
        frame.pivot = new Vec2(0.5f) - (new Vec2(0.5f) - selected.pivot) * size / padded;
        frame.transform.position = selected.transform.position;
    }
}
