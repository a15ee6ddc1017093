using Nightbreach.Game.Players;

namespace Nightbreach.Game.Maps;

/// <summary>
/// Puts the player at its map's start when the mission manager activates that map, at the manager's
/// creation, so the player's first frame already stands there.
/// </summary>
public sealed class PlayerSpawn : Behaviour
{
    /// <summary>The point on the floor under the player's feet.</summary>
    public Vec3 feet;

    /// <summary>The heading in degrees; 0 faces +Z.</summary>
    public float yaw;

    // The player object stands at the middle of its capsule, 2 high.
    const float BodyCentreHeight = 1f;

    protected override void Awake()
    {
        var player = FindObjectOfType<Player>();
        if (player is null) return;
        player.transform.SetPositionAndRotation(feet + new Vec3(0f, BodyCentreHeight, 0f), Rotation.Euler(0f, yaw, 0f));
    }
}
