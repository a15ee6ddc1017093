namespace Nightbreach.Game.Scenes.Maps;

/// <summary>The gun an enemy carries.</summary>
public enum EnemyWeapon
{
    Rifle,
    Shotgun,
}
