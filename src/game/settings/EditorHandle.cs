using Nightbreach.Core.UI;

namespace Nightbreach.Game.Options;

/// <summary>
/// Makes a control of the layout editor pressable and draggable: pressing it runs <see cref="onPressed"/>
/// (the editor's selection of it), dragging moves it with the pointer.
/// </summary>
public sealed class EditorHandle : Behaviour, IPointerHandler
{
    /// <summary>Runs when a pointer goes down on the control.</summary>
    public UIEvent onPressed { get; } = new();

    public void OnPointerDown(PointerEventData pointer)
    {
        if (isActiveAndEnabled) onPressed.Invoke();
    }

    public void OnDrag(PointerEventData pointer)
    {
        if (!isActiveAndEnabled || GetComponent<RectTransform>() is not { } rect) return;
        // The pointer moves in window pixels; the control moves in its canvas's units.
        var scale = GetComponentInParent<Canvas>()?.scaleFactor ?? 1f;
        rect.anchoredPosition += pointer.delta / MathF.Max(scale, 0.01f);
    }
}
