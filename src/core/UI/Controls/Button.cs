namespace Nightbreach.Core.UI;

/// <summary>A control that runs <see cref="onClick"/> when a pointer presses and releases it.</summary>
/// <example><c>button.onClick.AddListener(manager, nameof(Manager.Pause));</c></example>
public sealed class Button : Selectable
{
    /// <summary>What a click does.</summary>
    public UIEvent onClick { get; } = new();

    /// <inheritdoc/>
    public override void OnPointerClick(PointerEventData pointer)
    {
        if (IsInteractable()) onClick.Invoke();
    }

    /// <inheritdoc/>
    public override void OnSubmit()
    {
        if (IsInteractable()) onClick.Invoke();
    }
}
