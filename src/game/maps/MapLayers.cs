namespace Nightbreach.Game.Maps;

/// <summary>
/// The physics layers map geometry is put on, so the scene's layer sets can pick them: sight and
/// hook casts use floors and walls, the gun also hits glass, and bounds only stop bodies.
/// </summary>
public static class MapLayers
{
    /// <summary>Anything that needs no layer of its own.</summary>
    public const int Default = 0;

    /// <summary>Floors, ramps, stairs and walkways.</summary>
    public const int Floor = 8;

    /// <summary>Walls, ceilings, cover and props.</summary>
    public const int Wall = 9;

    /// <summary>Windows and glass partitions: shots and sight may treat them apart from walls.</summary>
    public const int Glass = 10;

    /// <summary>Invisible limits of the playable area; meant to stop bodies and no cast.</summary>
    public const int Bounds = 11;
}
