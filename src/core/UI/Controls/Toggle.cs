namespace Nightbreach.Core.UI;

/// <summary>An on/off control: a click flips <see cref="isOn"/>, which shows or hides its check mark <see cref="graphic"/>.</summary>
public sealed class Toggle : Selectable
{
    bool isOnValue;

    /// <summary>The check mark, shown while on.</summary>
    public Graphic? graphic;

    /// <summary>Runs with the new state whenever it changes.</summary>
    public UIEvent<bool> onValueChanged { get; } = new();

    /// <summary>On or off; setting a different value runs <see cref="onValueChanged"/>.</summary>
    public bool isOn
    {
        get => isOnValue;
        set
        {
            if (isOnValue == value) return;
            SetIsOnWithoutNotify(value);
            onValueChanged.Invoke(value);
        }
    }

    /// <summary>Sets the state and the check mark without running <see cref="onValueChanged"/>.</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        isOnValue = value;
        if (graphic is not null) graphic.enabled = value;
    }

    /// <inheritdoc/>
    public override void OnPointerClick(PointerEventData pointer)
    {
        if (IsInteractable()) isOn = !isOn;
    }

    /// <inheritdoc/>
    public override void OnSubmit()
    {
        if (IsInteractable()) isOn = !isOn;
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (graphic is not null) graphic.enabled = isOnValue;
    }
}
