using Nightbreach.Game.Players;

namespace Nightbreach.Game.Gadgets;

/// <summary>Adrenaline speed's key: the player injects it, if nothing else is running and one is left.</summary>
public sealed class AdrenalineSpeedAbility : IGadgetAbility
{
    /// <inheritdoc/>
    public void KeyDown(Player player, GadgetRow row) => player.UseAdrenalineSpeed();
}
