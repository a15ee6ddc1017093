namespace Nightbreach.Game.Scenes.Maps;

/// <summary>The kinds of trap a map can place.</summary>
public enum TrapKind
{
    /// <summary>A mine lying on the floor.</summary>
    Mine,

    /// <summary>A security camera on a wall or ceiling.</summary>
    Camera,
}
