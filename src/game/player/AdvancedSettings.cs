namespace Nightbreach.Game.Players;

/// <summary>Rarely changed settings of the first-person controller.</summary>
public sealed class AdvancedSettings
{
    /// <summary>When set, the velocity turns with the view while airborne too.</summary>
    public bool airControl;
}
