namespace Nightbreach.Core.Input;

/// <summary>One finger on the screen during a frame.</summary>
/// <param name="fingerId">Stays the same while the finger stays down.</param>
/// <param name="position">Where it is, in window pixels with the origin at the top left.</param>
public readonly record struct Touch(int fingerId, Vec2 position);
