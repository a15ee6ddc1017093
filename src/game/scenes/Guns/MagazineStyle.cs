namespace Nightbreach.Game.Scenes.Guns;

/// <summary>How a gun's model carries its rounds.</summary>
public enum MagazineStyle
{
    /// <summary>In the grip (pistols).</summary>
    Grip,

    /// <summary>A straight box under the receiver.</summary>
    Straight,

    /// <summary>A box raked forward, as on a rifle.</summary>
    Curved,

    /// <summary>A drum box hanging under a machine gun.</summary>
    Box,

    /// <summary>A tube under the barrel (shotguns).</summary>
    Tube,
}
