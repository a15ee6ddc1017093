namespace Nightbreach.Core.UI;

/// <summary>What an interface control is told about one pointer (the mouse or one finger).</summary>
/// <remarks>Positions are in interface space: window pixels, origin at the lower left, y up. Valid only during the call that receives it.</remarks>
public sealed class PointerEventData
{
    /// <summary>The id of the mouse pointer; fingers use their own ids, 0 and up.</summary>
    public const int MousePointerId = -1;

    /// <summary>The mouse (<see cref="MousePointerId"/>) or the finger's id.</summary>
    public int pointerId { get; internal set; }

    /// <summary>Where the pointer is now.</summary>
    public Vec2 position { get; internal set; }

    /// <summary>How far it moved since the last frame.</summary>
    public Vec2 delta { get; internal set; }

    /// <summary>Where it went down.</summary>
    public Vec2 pressPosition { get; internal set; }
}
