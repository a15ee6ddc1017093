namespace Nightbreach.Core.Input;

/// <summary>Whether the pointer is free or held at the centre of the window.</summary>
public enum CursorLockMode
{
    /// <summary>The pointer moves freely.</summary>
    None,
    /// <summary>The pointer is held and hidden; mouse motion only turns the view.</summary>
    Locked,
}
