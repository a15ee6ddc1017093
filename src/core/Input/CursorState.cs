namespace Nightbreach.Core.Input;

/// <summary>What the game asks of the pointer; the window backend applies it every frame.</summary>
public sealed class CursorState
{
    /// <summary>Locked or free.</summary>
    public CursorLockMode lockState { get; set; }

    /// <summary>Whether the pointer is drawn.</summary>
    public bool visible { get; set; } = true;
}
