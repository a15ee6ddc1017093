using Nightbreach.Game.Players;

namespace Nightbreach.Game.Gadgets;

/// <summary>The mini-camera's key: the player throws one, then opens and closes its view.</summary>
public sealed class MiniCamAbility : IGadgetAbility
{
    /// <inheritdoc/>
    public void KeyDown(Player player, GadgetRow row) => player.UseMinicam();
}
