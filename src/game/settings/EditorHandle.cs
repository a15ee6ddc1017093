using Nightbreach.Core.UI;

namespace Nightbreach.Game.Options;

/// <summary>
/// Makes a control of the layout editor pressable, draggable and reachable by the keyboard and the
/// gamepad: pressing it, or Enter or A on it, runs <see cref="onPressed"/> (the editor's selection of it);
/// dragging moves it with the pointer. While it is the selected control the arrows move it rather than
/// the focus, and Enter or A lets go of it.
/// </summary>
public sealed class EditorHandle : Selectable
{
    public Settings? settings;

    /// <summary>Runs when a pointer goes down on the control, or Enter or A selects it.</summary>
    public UIEvent onPressed { get; } = new();

    bool IsSelected => settings is not null && ReferenceEquals(settings.currentObject, GetComponent<RectTransform>());

    public override void OnPointerDown(PointerEventData pointer)
    {
        base.OnPointerDown(pointer);
        if (isActiveAndEnabled) onPressed.Invoke();
    }

    public override void OnDrag(PointerEventData pointer)
    {
        if (!isActiveAndEnabled || GetComponent<RectTransform>() is not { } rect) return;
        // The pointer moves in window pixels; the control moves in its canvas's units.
        var scale = GetComponentInParent<Canvas>()?.scaleFactor ?? 1f;
        rect.anchoredPosition += pointer.delta / MathF.Max(scale, 0.01f);
    }

    public override void OnSubmit()
    {
        if (!isActiveAndEnabled) return;
        if (IsSelected) settings!.currentObject = null;
        else onPressed.Invoke();
    }

    // The arrows reach the editor as the move axes, which move the selected control; the focus stays on it.
    public override bool OnMove(NavigationInput direction) => IsSelected;
}
