namespace Nightbreach.Core.UI;

/// <summary>
/// A horizontal slider from <see cref="minValue"/> at the left to <see cref="maxValue"/> at the
/// right. Pressing or dragging sets the value from the pointer; the fill rectangle stretches to
/// the value and the handle sits on it.
/// </summary>
public sealed class Slider : Selectable
{
    float minValueField;
    float maxValueField = 1f;
    float valueField;

    /// <summary>The bar that stretches from the left to the value (its anchors are driven).</summary>
    public RectTransform? fillRect;

    /// <summary>The knob placed at the value (its anchors are driven); its parent's width is the travel.</summary>
    public RectTransform? handleRect;

    /// <summary>When set, the value is rounded to whole numbers.</summary>
    public bool wholeNumbers;

    /// <summary>Runs with the new value whenever it changes.</summary>
    public UIEvent<float> onValueChanged { get; } = new();

    /// <summary>The value at the left end.</summary>
    public float minValue
    {
        get => minValueField;
        set { minValueField = value; SetValueWithoutNotify(valueField); }
    }

    /// <summary>The value at the right end.</summary>
    public float maxValue
    {
        get => maxValueField;
        set { maxValueField = value; SetValueWithoutNotify(valueField); }
    }

    /// <summary>The value, kept between the ends; setting a different value runs <see cref="onValueChanged"/>.</summary>
    public float value
    {
        get => valueField;
        set
        {
            var old = valueField;
            SetValueWithoutNotify(value);
            if (valueField != old) onValueChanged.Invoke(valueField);
        }
    }

    /// <summary>The value as a fraction of the way from the left end to the right, 0 to 1.</summary>
    public float normalizedValue
    {
        get => maxValueField == minValueField ? 0f : (valueField - minValueField) / (maxValueField - minValueField);
        set => this.value = minValueField + (maxValueField - minValueField) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sets the value (clamped and rounded) and moves the bar without running <see cref="onValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float newValue)
    {
        var low = MathF.Min(minValueField, maxValueField);
        var high = MathF.Max(minValueField, maxValueField);
        newValue = Math.Clamp(newValue, low, high);
        if (wholeNumbers) newValue = MathF.Round(newValue);
        valueField = newValue;
        UpdateVisuals();
    }

    /// <inheritdoc/>
    public override void OnPointerDown(PointerEventData pointer)
    {
        base.OnPointerDown(pointer);
        if (IsInteractable()) SetFromPointer(pointer.position);
    }

    /// <inheritdoc/>
    public override void OnDrag(PointerEventData pointer)
    {
        if (IsInteractable()) SetFromPointer(pointer.position);
    }

    /// <summary>Left and right step the value by a twentieth of the range (by 1 for whole numbers); up and down move the focus on.</summary>
    public override bool OnMove(NavigationInput direction)
    {
        if (direction is not (NavigationInput.Left or NavigationInput.Right)) return false;
        if (!IsInteractable()) return true;
        var step = wholeNumbers ? 1f : MathF.Abs(maxValueField - minValueField) / 20f;
        var sign = (direction == NavigationInput.Right) == (maxValueField >= minValueField) ? 1f : -1f;
        value = valueField + sign * step;
        return true;
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    void SetFromPointer(Vec2 screenPoint)
    {
        var track = handleRect?.parentRect ?? GetComponent<RectTransform>();
        if (track is null) return;
        var area = track.rect;
        if (area.width <= 0f) return;
        var local = track.ScreenPointToLocal(screenPoint);
        normalizedValue = Math.Clamp((local.X - area.x) / area.width, 0f, 1f);
    }

    void UpdateVisuals()
    {
        var t = normalizedValue;
        fillRect?.SetAnchors(Vec2.Zero, new Vec2(t, 1f), fillRect.pivot);
        handleRect?.SetAnchors(new Vec2(t, 0f), new Vec2(t, 1f), handleRect.pivot);
    }
}
