namespace Nightbreach.Game.Scenes.Maps;

/// <summary>The sky a map shows by day. At night every map shows the night sky.</summary>
public enum MapSky
{
    /// <summary>The scene's own daytime sky.</summary>
    Day,

    /// <summary>The mission's sunset sky.</summary>
    Sunset,
}
