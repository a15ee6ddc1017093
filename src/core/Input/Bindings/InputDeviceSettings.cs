namespace Nightbreach.Core.Input;

/// <summary>How the keyboard, mouse and gamepad are read: the key bindings, the mouse's speed and the look's vertical sense.</summary>
/// <remarks>Owned by the host's <see cref="InputSystem"/>, so it holds across scene loads; the device mappers read it every frame.</remarks>
public sealed class InputDeviceSettings
{
    float mouseSensitivityValue = 1f;

    /// <summary>Which key or mouse button produces what.</summary>
    public KeyBindings keys { get; } = new();

    /// <summary>Multiplies the mouse's look speed; 1 by default. Values that are no number or not above 0 are refused.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is not a finite number above 0.</exception>
    public float mouseSensitivity
    {
        get => mouseSensitivityValue;
        set
        {
            if (!float.IsFinite(value) || value <= 0f) throw new ArgumentOutOfRangeException(nameof(mouseSensitivity), value, "The mouse's speed must be a number above 0.");
            mouseSensitivityValue = value;
        }
    }

    /// <summary>When set, moving the mouse or the look stick up looks down.</summary>
    public bool invertLookY { get; set; }
}
