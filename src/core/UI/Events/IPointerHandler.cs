namespace Nightbreach.Core.UI;

/// <summary>
/// Implemented by a component that reacts to pointers over its object's graphics. The event
/// system finds the nearest such component on the hit graphic's object or its ancestors.
/// Every method has an empty default, so a handler overrides only what it needs.
/// </summary>
/// <remarks>Calls come during the input phase at the start of the frame (phase 1), before Update.</remarks>
public interface IPointerHandler
{
    /// <summary>The pointer came over the handler (the mouse, or a finger while it is down).</summary>
    void OnPointerEnter(PointerEventData pointer) { }

    /// <summary>The pointer left the handler.</summary>
    void OnPointerExit(PointerEventData pointer) { }

    /// <summary>The pointer went down over the handler.</summary>
    void OnPointerDown(PointerEventData pointer) { }

    /// <summary>The pointer that went down over the handler moved, wherever it is now.</summary>
    void OnDrag(PointerEventData pointer) { }

    /// <summary>The pointer that went down over the handler was released, wherever it is now.</summary>
    void OnPointerUp(PointerEventData pointer) { }

    /// <summary>The pointer went down and up over the handler.</summary>
    void OnPointerClick(PointerEventData pointer) { }
}
