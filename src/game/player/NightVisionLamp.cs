namespace Nightbreach.Game.Players;

/// <summary>
/// The goggles' infrared lamp, on the object the player switches for night vision: while the lamp is
/// on, the camera shows the intensified picture.
/// </summary>
public sealed class NightVisionLamp : Behaviour
{
    public NightVisionEffect? intensifier;

    protected override void OnEnable()
    {
        if (intensifier is not null) intensifier.enabled = true;
    }

    protected override void OnDisable()
    {
        if (intensifier is not null) intensifier.enabled = false;
    }
}
