using Nightbreach.Game.Players;

namespace Nightbreach.Game.Gadgets;

/// <summary>A thrown charge's key: the player throws the row's template, if the gun is out, nothing else runs and one is left.</summary>
/// <param name="WaitForThrow">Whether the key also waits for the hands' throw to end (the flashbang's).</param>
public sealed record ThrowAbility(bool WaitForThrow = false) : IGadgetAbility
{
    /// <inheritdoc/>
    public void KeyDown(Player player, GadgetRow row) => player.ThrowCharge(row, WaitForThrow);
}
