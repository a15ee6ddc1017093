using Nightbreach.Game.Maps;

namespace Nightbreach.Game.Enemies;

/// <summary>How the soldiers of a mission move, see and fire at one difficulty.</summary>
/// <param name="WalkSpeed">The walking speed before any alert raises it, metres a second.</param>
/// <param name="TurnRate">How quickly the body turns to a new heading (the share of the turn made each second).</param>
/// <param name="SightRange">How far ahead of the eyes the field of view reaches by day, metres.</param>
/// <param name="SightWidth">How wide the field of view is at that distance, metres.</param>
/// <param name="SightCheckSeconds">Seconds between two looks for the player: the most a player in plain view goes unseen.</param>
/// <param name="Rifle">The rifleman's gun.</param>
/// <param name="Shotgun">The shotgunner's gun.</param>
public sealed record SoldierBalance(float WalkSpeed, float TurnRate, float SightRange, float SightWidth, float SightCheckSeconds, EnemyLoadout Rifle, EnemyLoadout Shotgun)
{
    /// <summary>The gun handling of a soldier carrying <paramref name="weapon"/>.</summary>
    public EnemyLoadout Loadout(EnemyWeapon weapon) => weapon == EnemyWeapon.Shotgun ? Shotgun : Rifle;
}
