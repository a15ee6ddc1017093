using Nightbreach.Core.Input;

namespace Nightbreach.Core.UI;

/// <summary>
/// Implemented by a control that can hold the keyboard focus (a text field). A pointer going down
/// on it selects it; a pointer going down anywhere else deselects it.
/// </summary>
public interface ISelectionHandler
{
    /// <summary>The control got the focus.</summary>
    void OnSelect() { }

    /// <summary>The control lost the focus.</summary>
    void OnDeselect() { }

    /// <summary>Once per frame while focused, after the pointers: read keys and typed text from <paramref name="input"/>.</summary>
    void OnUpdateSelected(InputSystem input, float unscaledDeltaSeconds) { }
}
