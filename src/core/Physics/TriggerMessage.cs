namespace Nightbreach.Core.Physics;

/// <summary>One trigger report waiting for delivery: <see cref="Other"/> came into or left <see cref="Volume"/>.</summary>
internal readonly record struct TriggerMessage(Collider Volume, Collider Other, bool Entered);
