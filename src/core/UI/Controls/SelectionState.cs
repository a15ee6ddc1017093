namespace Nightbreach.Core.UI;

/// <summary>The state a control shows.</summary>
public enum SelectionState
{
    /// <summary>Idle.</summary>
    Normal,
    /// <summary>A pointer is over it.</summary>
    Highlighted,
    /// <summary>A pointer holds it down.</summary>
    Pressed,
    /// <summary>It has the keyboard focus.</summary>
    Selected,
    /// <summary>It ignores pointers and keys.</summary>
    Disabled,
}
