namespace Nightbreach.Game.Scenes.Maps;

/// <summary>The turn an enemy prefers at the end of a patrol leg.</summary>
public enum PatrolTurn
{
    /// <summary>Walk back and forth along one line.</summary>
    None,

    /// <summary>Turn left where there is room, else walk back.</summary>
    Left,

    /// <summary>Turn right where there is room, else walk back.</summary>
    Right,
}
