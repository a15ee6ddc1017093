namespace Nightbreach.Game.Scenes.Maps;

/// <summary>The kinds of local light a map places.</summary>
public enum LightKind
{
    /// <summary>Shines in every direction.</summary>
    Point,

    /// <summary>Shines in a cone along its direction.</summary>
    Spot,
}
