namespace Nightbreach.Game.Scenes.Maps;

/// <summary>The primitive shapes map geometry is made of.</summary>
public enum SolidShape
{
    /// <summary>A box with the part's size as full extents.</summary>
    Box,

    /// <summary>A cylinder along local Y: size (diameter, height, diameter).</summary>
    Cylinder,
}
