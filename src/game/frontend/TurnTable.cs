namespace Nightbreach.Game.Frontend;

/// <summary>Turns its object slowly about the vertical axis: a display model on its stand.</summary>
public sealed class TurnTable : Behaviour
{
    public float degreesPerSecond = 24f;
    Quat rest = Quat.Identity;
    float degrees;

    protected override void Start() => rest = transform.localRotation;

    protected override void Update()
    {
        degrees = (degrees + degreesPerSecond * Time.deltaTime) % 360f;
        transform.localRotation = Rotation.Euler(0f, degrees, 0f) * rest;
    }
}
