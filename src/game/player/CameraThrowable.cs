namespace Nightbreach.Game.Players;

/// <summary>Marks a camera that a thrown gadget looks through; it has no behaviour of its own.</summary>
public sealed class CameraThrowable : Behaviour
{
}
