using Nightbreach.Game.Players;

namespace Nightbreach.Game.Gadgets;

/// <summary>
/// What a gadget does in the player's per-frame step when its key went down: it reads and spends the
/// amount through its row, and holsters, plays and spawns through the player.
/// </summary>
public interface IGadgetAbility
{
    /// <summary>The key of <paramref name="row"/> went down this frame.</summary>
    void KeyDown(Player player, GadgetRow row);
}
