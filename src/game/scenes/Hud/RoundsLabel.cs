using Nightbreach.Core.UI;

namespace Nightbreach.Game.Scenes.Hud;

/// <summary>Shows the rounds in the player's current gun beside the reserve that the gun shows itself.</summary>
public sealed class RoundsLabel : Behaviour
{
    public Player.Player? player;
    public Text? label;

    protected override void Update()
    {
        if (player?.currentGunScript is not { } gun || label is null) return;
        label.SetNumber((int)MathF.Ceiling(gun.currentammo));
    }
}
