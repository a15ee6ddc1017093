namespace Nightbreach.Game.Weapons;

/// <summary>A rack of weapon objects kept in the scene; nothing reads it.</summary>
public sealed class WeaponManager : Behaviour
{
    public GameObject[] Weapons = [];
}
