using Nightbreach.Core.UI;
using Nightbreach.Game.Players;

namespace Nightbreach.Game.Hud;

/// <summary>Shows the rounds in the player's current gun beside the reserve that the gun shows itself.</summary>
public sealed class RoundsLabel : Behaviour
{
    public Player? player;
    public Text? label;

    protected override void Update()
    {
        if (player?.currentGunScript is not { } gun || label is null) return;
        label.SetNumber((int)MathF.Ceiling(gun.currentammo));
    }
}
