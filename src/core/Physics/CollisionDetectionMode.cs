namespace Nightbreach.Core.Physics;

/// <summary>How hard a body looks for contacts it might pass through within one step.</summary>
public enum CollisionDetectionMode
{
    /// <summary>Contacts are found where the body is at each step; a fast, thin body can pass through a wall.</summary>
    Discrete,
    /// <summary>Contacts are also predicted along the body's motion, so fast projectiles stop at walls. Costs more per step.</summary>
    Continuous,
}
