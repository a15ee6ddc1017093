using Nightbreach.Game.Players;

namespace Nightbreach.Game.Gadgets;

/// <summary>Adrenaline slow motion's key: the player injects it, if nothing else is running and one is left.</summary>
public sealed class AdrenalineSlowmoAbility : IGadgetAbility
{
    /// <inheritdoc/>
    public void KeyDown(Player player, GadgetRow row) => player.UseAdrenalineSlowmo();
}
