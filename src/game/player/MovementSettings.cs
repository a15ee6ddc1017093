namespace Nightbreach.Game.Players;

/// <summary>Speed factors of the first-person controller's walking forces.</summary>
public sealed class MovementSettings
{
    public float ForwardSpeed = 8f;
    public float BackwardSpeed = 4f;
    public float StrafeSpeed = 4f;
}
