using Nightbreach.Game.Players;

namespace Nightbreach.Game.Gadgets;

/// <summary>The breach charge's key: places a charge on the wall ahead, or detonates the one placed.</summary>
public sealed class BreachAbility : IGadgetAbility
{
    /// <inheritdoc/>
    public void KeyDown(Player player, GadgetRow row) => player.UseBreach();
}
