using Nightbreach.Core.UI;

namespace Nightbreach.Core.Input;

/// <summary>
/// An on-screen stick: a finger (or the mouse) pressed on it and dragged drives two axes, by
/// default "Horizontal" and "Vertical", from -1 to 1 by how far it is from the middle. The knob
/// follows the finger within the range; letting go centres it.
/// </summary>
public sealed class TouchJoystick : TouchControl
{
    const int NoPointer = int.MinValue;
    int pointer = NoPointer;

    /// <summary>The axis driven by left and right.</summary>
    public string horizontalAxisName = "Horizontal";

    /// <summary>The axis driven by up and down.</summary>
    public string verticalAxisName = "Vertical";

    /// <summary>How far from the middle a full deflection is, in canvas units; 0 takes half the control's width.</summary>
    public float movementRange;

    /// <summary>The knob, anchored at the middle of the control; moved with the finger.</summary>
    public RectTransform? knob;

    /// <summary>The deflection now, each part -1 to 1, its length at most 1.</summary>
    public Vec2 value { get; private set; }

    /// <summary>True while a pointer holds the stick.</summary>
    public bool isHeld => pointer != NoPointer;

    /// <inheritdoc/>
    public override void OnPointerDown(PointerEventData data)
    {
        if (pointer != NoPointer) return;
        pointer = data.pointerId;
        Track(data.position);
    }

    /// <inheritdoc/>
    public override void OnDrag(PointerEventData data)
    {
        if (data.pointerId == pointer) Track(data.position);
    }

    /// <inheritdoc/>
    public override void OnPointerUp(PointerEventData data)
    {
        if (data.pointerId == pointer) ReleaseAll();
    }

    /// <inheritdoc/>
    protected internal override void Contribute(InputFrame frame)
    {
        if (value == Vec2.Zero) return;
        frame.AddAxis(horizontalAxisName, value.X);
        frame.AddAxis(verticalAxisName, value.Y);
    }

    /// <inheritdoc/>
    protected override void ReleaseAll()
    {
        pointer = NoPointer;
        value = Vec2.Zero;
        if (knob is not null) knob.anchoredPosition = Vec2.Zero;
    }

    void Track(Vec2 screenPoint)
    {
        var rectTransform = GetComponent<RectTransform>();
        if (rectTransform is null) return;
        var area = rectTransform.rect;
        var range = movementRange > 0f ? movementRange : area.width * 0.5f;
        if (range <= 0f) return;
        var offset = rectTransform.ScreenPointToLocal(screenPoint) - area.center;
        if (offset.Length() > range) offset = Vec2.Normalize(offset) * range;
        value = offset / range;
        if (knob is not null) knob.anchoredPosition = offset;
    }
}
