using Nightbreach.Core.Objects;
using Nightbreach.Core.UI;

namespace Nightbreach.Core.Input;

/// <summary>
/// Marks where an on-screen control started. A layout editor moves the control through the
/// marker's transform and can put it back with <see cref="ResetPosition"/>.
/// </summary>
/// <remarks>The start is taken from the control's rectangle at creation, in canvas units, so it holds whatever the window size.</remarks>
public sealed class InitialPositionMarker : Component
{
    /// <summary>The control's anchored position at creation.</summary>
    public Vec2 initialAnchoredPosition { get; private set; }

    /// <summary>The control's local scale at creation.</summary>
    public Vec3 initialScale { get; private set; } = Vec3.One;

    /// <summary>Records the control's start.</summary>
    protected internal override void Awake()
    {
        initialAnchoredPosition = GetComponent<RectTransform>()?.anchoredPosition ?? new Vec2(transform.localPosition.X, transform.localPosition.Y);
        initialScale = transform.localScale;
    }

    /// <summary>Puts the control back where and how big it started.</summary>
    public void ResetPosition()
    {
        var rectTransform = GetComponent<RectTransform>();
        if (rectTransform is not null) rectTransform.anchoredPosition = initialAnchoredPosition;
        else transform.localPosition = new Vec3(initialAnchoredPosition, transform.localPosition.Z);
        transform.localScale = initialScale;
    }
}
