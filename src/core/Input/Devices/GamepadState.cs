namespace Nightbreach.Core.Input;

/// <summary>What a gamepad reported in one frame, filled by the window backend and mapped by <see cref="GamepadMapper"/>.</summary>
public sealed class GamepadState
{
    /// <summary>True when a pad is connected; nothing is mapped otherwise.</summary>
    public bool Connected { get; set; }

    /// <summary>The left stick, each part -1 to 1, right and up positive.</summary>
    public Vec2 LeftStick { get; set; }

    /// <summary>The right stick, each part -1 to 1, right and up positive.</summary>
    public Vec2 RightStick { get; set; }

    /// <summary>The left trigger, 0 released to 1 fully pulled.</summary>
    public float LeftTrigger { get; set; }

    /// <summary>The right trigger, 0 released to 1 fully pulled.</summary>
    public float RightTrigger { get; set; }

    /// <summary>Held buttons, indexed by <see cref="GamepadButton"/>.</summary>
    public bool[] Buttons { get; } = new bool[Enum.GetValues<GamepadButton>().Length];

    /// <summary>Holds or releases <paramref name="button"/>.</summary>
    public void Set(GamepadButton button, bool held) => Buttons[(int)button] = held;
}
