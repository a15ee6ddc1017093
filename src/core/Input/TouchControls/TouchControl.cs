using Nightbreach.Core.Objects;
using Nightbreach.Core.UI;

namespace Nightbreach.Core.Input;

/// <summary>
/// The base of the on-screen controls. Each sits on an interface object whose graphic catches the
/// pointers (a finger, or the mouse while the cursor is free) and reports through the host's
/// <see cref="TouchControlLayer"/> while enabled.
/// </summary>
public abstract class TouchControl : Behaviour, IPointerHandler
{
    /// <summary>Joins the host's touch layer.</summary>
    protected internal override void OnEnable() => Host.TouchControls.Register(this);

    /// <summary>Leaves the touch layer and lets go of any pointer.</summary>
    protected internal override void OnDisable()
    {
        Host.TouchControls.Unregister(this);
        ReleaseAll();
    }

    /// <inheritdoc/>
    public virtual void OnPointerDown(PointerEventData pointer) { }

    /// <inheritdoc/>
    public virtual void OnDrag(PointerEventData pointer) { }

    /// <inheritdoc/>
    public virtual void OnPointerUp(PointerEventData pointer) { }

    /// <summary>Adds what the control holds this frame to <paramref name="frame"/> (input phase, after the pointers).</summary>
    protected internal abstract void Contribute(InputFrame frame);

    /// <summary>Forgets every pointer, as if all were lifted.</summary>
    protected abstract void ReleaseAll();
}
