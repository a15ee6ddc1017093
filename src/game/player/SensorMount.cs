namespace Nightbreach.Game.Players;

/// <summary>
/// Carries a sensor volume along with a part of the player without making it part of the player's body:
/// a volume of the body would also list every wall and floor it touches, while one of its own lists only
/// bodies (enemies, thrown charges).
/// </summary>
public sealed class SensorMount : Behaviour
{
    /// <summary>The transform whose pose the volume takes, late in every frame.</summary>
    public Transform? target;

    protected override void LateUpdate()
    {
        if (target is not null) transform.SetPositionAndRotation(target.position, target.rotation);
    }
}
