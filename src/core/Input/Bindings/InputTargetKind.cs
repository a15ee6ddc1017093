namespace Nightbreach.Core.Input;

/// <summary>The three things a binding can produce.</summary>
public enum InputTargetKind
{
    /// <summary>A key code.</summary>
    Key,

    /// <summary>A named button.</summary>
    Button,

    /// <summary>One direction of a named axis.</summary>
    Axis,
}
