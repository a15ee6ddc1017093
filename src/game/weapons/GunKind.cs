namespace Nightbreach.Game.Weapons;

/// <summary>The families of the player's guns: each has its own model, report and handling.</summary>
public enum GunKind
{
    Pistol,
    Smg,
    Rifle,
    MachineGun,
    Sniper,
    Shotgun,
}
