using Nightbreach.Core.Objects;

namespace Nightbreach.Core.UI;

/// <summary>The base of the interactive controls: tracks hover, press and focus, and tints its <see cref="targetGraphic"/> to show the state.</summary>
public abstract class Selectable : Behaviour, IPointerHandler
{
    bool interactableValue = true;
    bool showsFocus;
    int hovering;
    int pressing;

    /// <summary>The graphic tinted by the state (usually the control's background image).</summary>
    public Graphic? targetGraphic;

    /// <summary>The state tints.</summary>
    public ColorBlock colors = ColorBlock.Default;

    /// <summary>When clear the control ignores pointers and keys and shows the disabled tint.</summary>
    public bool interactable
    {
        get => interactableValue;
        set
        {
            interactableValue = value;
            if (!value) pressing = 0;
            RefreshTint();
        }
    }

    /// <summary>The control's rectangle.</summary>
    /// <exception cref="InvalidOperationException">The object has no <see cref="RectTransform"/>.</exception>
    public RectTransform rectTransform => GetComponent<RectTransform>()
        ?? throw new InvalidOperationException($"{GetType().Name} on '{name}' needs a RectTransform on its object.");

    /// <summary>What the control shows now.</summary>
    public SelectionState currentSelectionState
    {
        get
        {
            if (!IsInteractable()) return SelectionState.Disabled;
            if (pressing > 0) return SelectionState.Pressed;
            if (hovering > 0) return SelectionState.Highlighted;
            return HasFocus ? SelectionState.Selected : SelectionState.Normal;
        }
    }

    /// <summary>True when the control and every canvas group above it allow interaction.</summary>
    public bool IsInteractable()
    {
        if (!interactableValue) return false;
        for (var node = transform; node is not null; node = node.parent)
            if (node.gameObject.GetComponent<CanvasGroup>() is { isActiveAndEnabled: true, interactable: false }) return false;
        return true;
    }

    /// <summary>True while the control shows the keyboard or gamepad focus.</summary>
    protected virtual bool HasFocus => showsFocus;

    /// <summary>Enter or the gamepad's A while this control has the focus.</summary>
    public virtual void OnSubmit() { }

    /// <summary>An arrow or the d-pad while this control has the focus; true when the control used it (a slider's left and right), false to move the focus on.</summary>
    public virtual bool OnMove(NavigationInput direction) => false;

    /// <summary>Shows or hides the focus tint; the host's <see cref="FocusNavigator"/> calls it.</summary>
    internal void ShowFocus(bool shown)
    {
        showsFocus = shown;
        RefreshTint();
    }

    /// <inheritdoc/>
    public virtual void OnPointerEnter(PointerEventData pointer)
    {
        hovering++;
        RefreshTint();
    }

    /// <inheritdoc/>
    public virtual void OnPointerExit(PointerEventData pointer)
    {
        hovering = Math.Max(0, hovering - 1);
        RefreshTint();
    }

    /// <inheritdoc/>
    public virtual void OnPointerDown(PointerEventData pointer)
    {
        if (!IsInteractable()) return;
        pressing++;
        RefreshTint();
    }

    /// <inheritdoc/>
    public virtual void OnPointerUp(PointerEventData pointer)
    {
        pressing = Math.Max(0, pressing - 1);
        RefreshTint();
    }

    /// <inheritdoc/>
    public virtual void OnDrag(PointerEventData pointer) { }

    /// <inheritdoc/>
    public virtual void OnPointerClick(PointerEventData pointer) { }

    /// <summary>Shows the current state.</summary>
    protected internal override void OnEnable() => RefreshTint();

    /// <summary>Forgets pointers and clears the tint.</summary>
    protected internal override void OnDisable()
    {
        hovering = 0;
        pressing = 0;
        if (targetGraphic is not null) targetGraphic.stateTint = Maths.Rgba.White;
    }

    /// <summary>Applies the tint of <see cref="currentSelectionState"/> to the target graphic.</summary>
    protected void RefreshTint()
    {
        if (targetGraphic is null) return;
        targetGraphic.stateTint = currentSelectionState switch
        {
            SelectionState.Disabled => colors.disabledColor,
            SelectionState.Pressed => colors.pressedColor,
            SelectionState.Highlighted => colors.highlightedColor,
            SelectionState.Selected => colors.selectedColor,
            _ => colors.normalColor,
        };
    }
}
