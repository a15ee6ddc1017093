using Nightbreach.Core.UI;

namespace Nightbreach.Core.Input;

/// <summary>
/// An on-screen area that turns the view: dragging a finger (or the mouse) over it drives
/// "Mouse X" and "Mouse Y" by the distance moved each frame, like a mouse. Dragging up is positive.
/// </summary>
public sealed class TouchLookPad : TouchControl
{
    const int NoPointer = int.MinValue;
    int pointer = NoPointer;
    Vec2 moved;

    /// <summary>The axis driven by left and right motion.</summary>
    public string horizontalAxisName = "Mouse X";

    /// <summary>The axis driven by up and down motion.</summary>
    public string verticalAxisName = "Mouse Y";

    /// <summary>Axis units per window pixel dragged; the same as the mouse's so both turn alike.</summary>
    public float pixelsToAxis = KeyboardMouseMapper.DefaultLookPixelsToAxis;

    /// <summary>True while a pointer drags on the pad.</summary>
    public bool isHeld => pointer != NoPointer;

    /// <inheritdoc/>
    public override void OnPointerDown(PointerEventData data)
    {
        if (pointer == NoPointer) pointer = data.pointerId;
    }

    /// <inheritdoc/>
    public override void OnDrag(PointerEventData data)
    {
        if (data.pointerId == pointer) moved += data.delta;
    }

    /// <inheritdoc/>
    public override void OnPointerUp(PointerEventData data)
    {
        if (data.pointerId == pointer) pointer = NoPointer;
    }

    /// <inheritdoc/>
    protected internal override void Contribute(InputFrame frame)
    {
        if (moved == Vec2.Zero) return;
        frame.AddAxis(horizontalAxisName, moved.X * pixelsToAxis);
        frame.AddAxis(verticalAxisName, moved.Y * pixelsToAxis);
        moved = Vec2.Zero;
    }

    /// <inheritdoc/>
    protected override void ReleaseAll()
    {
        pointer = NoPointer;
        moved = Vec2.Zero;
    }
}
