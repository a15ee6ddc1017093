namespace Nightbreach.Game.Scenes.Maps;

/// <summary>Where the player starts a mission.</summary>
/// <param name="Position">The point on the floor under the player's feet (the bottom of the capsule).</param>
/// <param name="Yaw">The heading in degrees; 0 faces +Z, 90 faces +X.</param>
public sealed record PlayerStart(Vec3 Position, float Yaw);
