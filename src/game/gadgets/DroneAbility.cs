using Nightbreach.Game.Players;

namespace Nightbreach.Game.Gadgets;

/// <summary>The drone's key: the player throws it, then opens and closes its view.</summary>
public sealed class DroneAbility : IGadgetAbility
{
    /// <inheritdoc/>
    public void KeyDown(Player player, GadgetRow row) => player.UseDrone();
}
