namespace Nightbreach.Game.Weapons;

/// <summary>
/// One gun's values as the scene gives them to its component. Times are seconds, errors viewport
/// units (0.01 is a hundredth of the screen), recoil raw look-quaternion components (0.01 turns the
/// view by about 1.15°), angles degrees, distances metres.
/// </summary>
public sealed record GunStats(GunKind Kind, GunLook Look, Firepower Fire, Recoil Recoil, Handling Handling);

/// <summary>What a gun puts downrange.</summary>
/// <param name="FireRate">Seconds between shots while the trigger is held.</param>
/// <param name="MagazineSize">Rounds in a full magazine; for the shotgun the shells it starts with.</param>
/// <param name="Magazines">Spare magazines; for the shotgun spare shells.</param>
/// <param name="Damage">Damage of one body hit (of one pellet for the shotgun).</param>
/// <param name="NoiseRange">Radius of the noise each shot makes.</param>
public sealed record Firepower(float FireRate, float MagazineSize, int Magazines, float Damage, float NoiseRange);

/// <summary>How a shot kicks the view.</summary>
/// <param name="Up">Vertical build-up per shot.</param>
/// <param name="UpMax">Cap of the vertical build-up.</param>
/// <param name="UpDecay">Fall of the vertical build-up per second.</param>
/// <param name="Side">Horizontal build-up per shot; each shot turns by a random amount within it.</param>
/// <param name="SideMax">Cap of the horizontal build-up.</param>
/// <param name="SideDecay">Fall of the horizontal build-up per second.</param>
/// <param name="Shake">Magnitude of the camera shake of a shot from the hip (half when aimed).</param>
/// <param name="ShakeRoughness">Roughness of that shake.</param>
public sealed record Recoil(float Up, float UpMax, float UpDecay, float Side, float SideMax, float SideDecay, float Shake, float ShakeRoughness);

/// <summary>How a gun carries, aims and reloads.</summary>
/// <param name="WalkSpeed">The player's base walking multiplier with this gun (200 walks at about 3 m/s).</param>
/// <param name="HipError">Aim error from the hip.</param>
/// <param name="MoveError">Extra aim error per metre per second of the player's speed.</param>
/// <param name="AimSeconds">Time of a full aim-in.</param>
/// <param name="AimFieldOfView">Field of view when fully aimed.</param>
/// <param name="AimedKick">An aimed shot plays the kick animation too (the slower guns).</param>
/// <param name="ReloadSeconds">A magazine change with a round left; unused by the shotgun.</param>
/// <param name="ReloadEmptySeconds">A magazine change from empty; unused by the shotgun.</param>
public sealed record Handling(float WalkSpeed, float HipError, float MoveError, float AimSeconds, float AimFieldOfView, bool AimedKick, float ReloadSeconds, float ReloadEmptySeconds);
