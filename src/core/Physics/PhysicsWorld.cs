namespace Nightbreach.Core.Physics;

/// <summary>A host's physics world: stepped once per fixed step (frame phase 2).</summary>
public sealed class PhysicsWorld
{
    /// <summary>Advances the simulation by <paramref name="seconds"/>.</summary>
    internal void Step(float seconds) { }

    /// <summary>Delivers the trigger and collision messages gathered by the last step.</summary>
    internal void DispatchMessages() { }
}
