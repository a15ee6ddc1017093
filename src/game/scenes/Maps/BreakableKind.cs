namespace Nightbreach.Game.Scenes.Maps;

/// <summary>Whether a map part is the main part of a breakable wall.</summary>
public enum BreakableKind
{
    /// <summary>Ordinary geometry.</summary>
    None,

    /// <summary>A solid wall section that breach charges and grenades break.</summary>
    Solid,

    /// <summary>A glass pane that shots break as well.</summary>
    Glass,
}
